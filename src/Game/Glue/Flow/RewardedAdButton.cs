/*
 * Mirrors an ad event's readiness onto a button and its caption. The ready, not-ready and language
 * handlers all go through Set, which stores the state so that a language change can rewrite the
 * caption without asking the ad event.
 */
using Orvanta.Monetization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Wires a button to a rewarded ad event: interactable and captioned while an ad is ready, showing it on click; the caption follows the player's language.</summary>
public sealed class RewardedAdButton : Behaviour
{
    public RewardedAdEvent? adEvent;
    public Button? button;
    public Label? caption;
    public LocalizedString? readyText;
    public LocalizedString? waitingText;

    private bool _ready;

    protected override void OnWake()
    {
        if (adEvent is null || button is null) return;
        adEvent.onReady.AddListener(OnReady);
        adEvent.onNotReady.AddListener(OnNotReady);
        button.OnClick.AddListener(adEvent.Show);
        // Puts the button into the waiting state until the ad event reports that it is ready.
        OnNotReady();
    }

    protected override void OnEnable() => Localizer.SelectedLocaleChanged += OnLocaleChanged;

    /// <summary>
    /// The event is static, so a handler left attached would keep this component referenced.
    /// </summary>
    protected override void OnDisable() => Localizer.SelectedLocaleChanged -= OnLocaleChanged;

    private void OnReady() => Set(true);

    private void OnNotReady() => Set(false);

    private void OnLocaleChanged(Locale locale) => Set(_ready);

    private void Set(bool ready)
    {
        _ready = ready;
        if (button is not null) button.Interactable = ready;
        // A missing text clears the caption.
        if (caption is not null) caption.Text = (ready ? readyText : waitingText)?.GetLocalizedString() ?? string.Empty;
    }
}
