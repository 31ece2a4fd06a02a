using System.Collections;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace _Project;

/// <summary>A screen that shows a prize for a moment, then calls back.</summary>
public sealed class LootBoxOpenScreen : UIScreen
{
    public float animationTime = 2f;
    public Image? itemImage;
    public Label? itemText;

    /// <summary>Shows the prize, waits <see cref="animationTime"/> seconds, then calls <paramref name="onComplete"/>.</summary>
    public void PlayOpenAnimation(Sprite? prizeIcon, string? prizeText, Action? onComplete)
    {
        if (itemImage is not null) itemImage.Sprite = prizeIcon;
        if (itemText is not null) itemText.Text = prizeText ?? string.Empty;
        StartRoutine(WaitThenComplete(onComplete));
    }

    private IEnumerator WaitThenComplete(Action? onComplete)
    {
        yield return Wait.Seconds(animationTime);
        onComplete?.Invoke();
    }
}
