/*
 * Shows the running refuel of one area and passes the player's commands to it. Show binds the
 * panel to an area, and from then on each progress event of that area runs Refresh, which copies
 * the process totals into the enabled labels. StartRefuel and StopRefuel forward to the same area.
 * The vehicle's exit ends the subscriptions, while Hide closes the element and detaches the
 * advertisement button.
 */
using System.Globalization;
using Orvanta.Monetization;
using Orvanta.Patterns.Singleton;
using Orvanta.Vehicle.Common;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.UI;

/// <summary>
/// The pump's panel for the vehicle being served: fuel price, price so far (whole coins, as charged), litres, and a
/// rewarded advertisement that takes a share off the price so far.
/// </summary>
public sealed class UIVehicleRefuelPanel : Singleton<UIVehicleRefuelPanel>
{
    public bool useDiscountAd;
    public RewardedAdData? discountAd;
    public Button? discountButton;

    /// <summary>Editor range 0 to 100.</summary>
    public float discountPercent;

    public bool useFuelPriceText;
    public Label? fuelPriceText;
    public bool useRefuelPriceText;
    public Label? refuelPriceText;
    public bool useRefuelAmountText;
    public Label? refuelAmountText;

    private UIElement? _panel;
    private RefuelArea? _refuelArea;

    /// <summary>The area shown, or null.</summary>
    public RefuelArea? RefuelArea => _refuelArea;

    public UIElement? Panel => _panel;

    protected override void OnWake()
    {
        base.OnWake();
        _panel = GetComponent<UIElement>() ?? throw new InvalidOperationException("The refuel panel needs a UIElement on its object.");
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void Show(RefuelArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        _panel!.Show();
        // Runs before the field changes, because Unsubscribe works on the stored area; afterwards
        // the old area could no longer be detached. It also keeps a repeated Show of one area from
        // subscribing twice.
        Unsubscribe();
        _refuelArea = area;
        area.OnRefuelProgress += Refresh;
        area.OnVehicleExit += OnVehicleExit;
        Refresh();
        if (!useDiscountAd || discountAd is null || !discountButton.Exists()) return;
        discountAd.LoadAd();
        discountButton!.OnClick.RemoveListener(ShowDiscountAd);
        discountButton.OnClick.AddListener(ShowDiscountAd);
    }

    public void Hide()
    {
        _panel?.Hide();
        if (useDiscountAd && discountButton.Exists()) discountButton!.OnClick.RemoveListener(ShowDiscountAd);
    }

    public void StartRefuel()
    {
        if (_refuelArea.Exists()) _refuelArea!.StartRefuel();
    }

    public void StopRefuel()
    {
        if (_refuelArea.Exists()) _refuelArea!.StopRefuel();
    }

    private void Refresh()
    {
        var process = _refuelArea.Exists() ? _refuelArea!.Process : null;
        // Without a process there are no totals to show, so the labels keep their last text.
        if (process is null) return;
        if (useRefuelPriceText && refuelPriceText.Exists())
            refuelPriceText!.Text = ServicePrice.ToCoins(process.TotalPrice).ToString(CultureInfo.InvariantCulture) + "$";
        // The invariant culture gives a decimal point in any player language, so 12.5 litres reads
        // 12.50.
        if (useRefuelAmountText && refuelAmountText.Exists())
            refuelAmountText!.Text = process.TotalLiter.ToString("F2", CultureInfo.InvariantCulture);
        if (useFuelPriceText && fuelPriceText.Exists())
            fuelPriceText!.Text = _refuelArea!.GetFuelPrice().ToString("F2", CultureInfo.InvariantCulture) + "$";
        // A discount is a share of the price so far, so the button stays disabled until that price
        // is above zero.
        if (useDiscountAd && discountButton.Exists()) discountButton!.Interactable = process.TotalPrice > 0f;
    }

    private void ShowDiscountAd()
    {
        // The callback keeps the area for which the advertisement was started, so the discount
        // lands there even if the panel has moved on. Its existence is tested again because it may
        // be destroyed meanwhile, and the labels are redrawn only if the panel still holds that
        // area.
        var area = _refuelArea;
        if (discountAd is null || !area.Exists()) return;
        discountAd.Show((_, _) =>
        {
            if (area.Exists()) area!.MakeDiscount(discountPercent);
            if (ReferenceEquals(area, _refuelArea)) Refresh();
        });
    }

    private void OnVehicleExit(IRefuellableVehicle vehicle, RefuelInvoice invoice) => Unsubscribe();

    private void Unsubscribe()
    {
        // May run repeatedly, since removing a handler that is not attached changes nothing. The
        // field keeps its area afterwards.
        if (!_refuelArea.Exists()) return;
        _refuelArea!.OnRefuelProgress -= Refresh;
        _refuelArea.OnVehicleExit -= OnVehicleExit;
    }
}
