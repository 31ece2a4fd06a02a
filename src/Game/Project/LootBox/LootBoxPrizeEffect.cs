using System.Numerics;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Tweening;
using Roadhaven.Engine.UI;

namespace _Project;

/// <summary>What both kinds of loot box do with their prize panel: set it up hidden, and let it rise from the box and fade.</summary>
public static class LootBoxPrizeEffect
{
    private const float GrowSeconds = 0.4f;
    private const float RiseSeconds = 1f;
    private const float RiseHeight = 2f;
    private const float ShowSeconds = 2f;

    /// <summary>Hides the panel, tags the box and puts the prize on the panel.</summary>
    public static void Prepare(TagComponent? tagComponent, Tag tag, SceneObject? prizeGUI, Image? prizeIconGUI, Sprite? prizeIcon,
        Label? prizeTextGUI, string? prizeText)
    {
        prizeGUI?.SetActive(false);
        tagComponent?.AddTag(tag);
        if (prizeIconGUI is not null) prizeIconGUI.Sprite = prizeIcon;
        if (prizeTextGUI is not null) prizeTextGUI.Text = prizeText ?? string.Empty;
    }

    /// <summary>
    /// Detaches the panel from the box, shows it growing and rising from the box's place, then shrinks it away;
    /// <paramref name="onEnd"/> runs when it has gone.
    /// </summary>
    public static void Play(Transform box, SceneObject? prizeGUI, Action onEnd)
    {
        if (prizeGUI is null)
        {
            onEnd();
            return;
        }
        var panel = prizeGUI.Transform;
        panel.SetParent(null, worldPositionStays: true);
        panel.LocalScale = Vector3.Zero;
        panel.Position = box.Position;
        prizeGUI.SetActive(true);
        panel.TweenScale(1f, GrowSeconds);
        panel.TweenMove(panel.Position + new Vector3(0f, RiseHeight, 0f), RiseSeconds).OnComplete(() =>
            panel.TweenScale(0f, GrowSeconds).SetDelay(ShowSeconds).OnComplete(onEnd));
    }
}
