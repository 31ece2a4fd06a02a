using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>
/// Multiplies a reward just paid by showing a rewarded ad: once the ad's reward is earned it adds the extra beyond the
/// credit already paid. One panel pays at most once per <see cref="Initialize"/>, whatever the taps and callbacks.
/// </summary>
public sealed class CreditMultiplierAdPanel : Behaviour
{
    public int multiplier;
    public Image? iconImage;
    public Label? resultText;
    public Button? adButton;
    public RewardedAdData? rewardedAd;
    public Currency? creditCurrency;
    public int baseCredit;

    private int _initialization;
    private bool _paid;

    protected override void OnWake() => adButton?.OnClick.AddListener(ShowAd);

    protected override void OnDestroyed() => adButton?.OnClick.RemoveListener(ShowAd);

    /// <summary>Takes the credit just paid in <paramref name="currency"/>, starts the ad's load and offers the button.</summary>
    public void Initialize(int credit, Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        baseCredit = credit;
        creditCurrency = currency;
        _initialization++;
        _paid = false;
        rewardedAd?.LoadAd();
        if (adButton is not null) adButton.Interactable = true;
    }

    private void ShowAd()
    {
        if (_paid || rewardedAd is null) return;
        var initialization = _initialization;
        rewardedAd.Show((_, _) => OnRewardEarned(initialization));
    }

    private void OnRewardEarned(int initialization)
    {
        // A doubled callback, or one from an ad shown before the panel was set up again, pays nothing more.
        if (_paid || initialization != _initialization || !this.Exists()) return;
        _paid = true;
        if (adButton.Exists()) adButton!.Interactable = false;
        var extra = baseCredit * multiplier - baseCredit;
        if (extra > 0 && creditCurrency is not null) creditCurrency.Increase(extra);
    }
}
