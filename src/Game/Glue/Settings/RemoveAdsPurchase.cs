using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>
/// The settings screen's remove-ads purchase: paying <see cref="price"/> coins turns banners and interstitials off for
/// good (rewarded ads stay, so the free coins do too). Once ads are removed the badge replaces the button.
/// </summary>
public sealed class RemoveAdsPurchase : Behaviour
{
    public BuyButton? buyButton;
    public MonetizationSettingsEvent? settingsEvent;
    public Currency? currency;
    public int price = 5000;

    /// <summary>Shown instead of the button once ads are removed.</summary>
    public SceneObject? removedBadge;

    protected override void OnEnable()
    {
        MonetizationSettings.OnAdRemoved += ShowState;
        if (buyButton is not null && currency is not null) buyButton.Initialize(currency, price, () => settingsEvent?.EnableRemoveAds());
        ShowState();
    }

    protected override void OnDisable() => MonetizationSettings.OnAdRemoved -= ShowState;

    private void ShowState()
    {
        var removed = MonetizationSettings.IsAdRemoved();
        if (buyButton.Exists()) buyButton!.SceneObject.SetActive(!removed);
        if (removedBadge.Exists()) removedBadge!.SetActive(removed);
    }
}
