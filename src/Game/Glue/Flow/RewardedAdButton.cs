using Orvanta.Monetization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Wires a button to a rewarded ad event: interactable and captioned while an ad is ready, showing it on click.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public RewardedAdEvent? adEvent;
    public Button? button;
    public Label? caption;
    public string readyText = string.Empty;
    public string waitingText = string.Empty;

    protected override void OnWake()
    {
        if (adEvent is null || button is null) return;
        adEvent.onReady.AddListener(OnReady);
        adEvent.onNotReady.AddListener(OnNotReady);
        button.OnClick.AddListener(adEvent.Show);
        OnNotReady();
    }

    private void OnReady() => Set(true, readyText);

    private void OnNotReady() => Set(false, waitingText);

    private void Set(bool interactable, string text)
    {
        if (button is not null) button.Interactable = interactable;
        if (caption is not null) caption.Text = text;
    }
}
