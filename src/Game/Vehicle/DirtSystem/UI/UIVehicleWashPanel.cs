using Orvanta.CurrencySystem;
using Orvanta.Patterns.Singleton;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle.Common;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;

namespace Orvanta.Vehicle.UI;

/// <summary>
/// The wash offer of the area a vehicle stands in: its price and the wash button. Starting a wash charges the shown
/// price in <see cref="currency"/> first; without the coins the wash does not start.
/// </summary>
public sealed class UIVehicleWashPanel : Singleton<UIVehicleWashPanel>
{
    public bool usePriceText;
    public Label? priceText;

    /// <summary>The coins a wash is paid with; without one, washing is free.</summary>
    public Currency? currency;

    /// <summary>Shown when a wash is refused for too few coins.</summary>
    public NotEnoughCoinsNotice? refusalNotice;

    private WashArea? _washArea;
    private IWashableVehicle? _vehicle;
    private bool _isWashing;
    private UIElement? _menu;

    public WashArea? WashArea => _washArea;

    public IWashableVehicle? Vehicle => _vehicle;

    public bool IsWashing => _isWashing;

    public UIElement? Menu => _menu;

    protected override void OnWake()
    {
        base.OnWake();
        _menu = GetComponent<UIElement>() ?? throw new InvalidOperationException("The wash panel needs a UIElement on its object.");
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void Show(WashArea area, IWashableVehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(area);
        Unsubscribe();
        _washArea = area;
        _vehicle = vehicle;
        // Read from the area rather than kept: a stop heard by no panel must not leave the button dead.
        _isWashing = area.IsWashing(vehicle);
        area.OnWashStart += OnWashStart;
        area.OnWashStop += OnWashStop;
        if (usePriceText && priceText.Exists()) priceText!.Text = area.GetWashPrice().ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        _menu!.Show();
    }

    /// <summary>For the wash button: charges the price, then starts the wash; ignored while a wash of this vehicle runs.</summary>
    public void StartWash()
    {
        if (_isWashing || !_washArea.Exists() || _vehicle is null || !_vehicle.Exists()) return;
        if (currency is not null && PaidService.Buy(currency, _washArea!.GetWashPrice()) == PurchaseResult.NotEnoughMoney)
        {
            Log.Warning($"Not enough {currency.Name} for the wash ({_washArea.GetWashPrice()}).", this);
            refusalNotice?.Show();
            return;
        }
        _washArea!.StartWash(_vehicle);
    }

    public void Hide() => _menu?.Hide();

    private void Unsubscribe()
    {
        if (!_washArea.Exists()) return;
        _washArea!.OnWashStart -= OnWashStart;
        _washArea.OnWashStop -= OnWashStop;
    }

    private void OnWashStart(IWashableVehicle vehicle)
    {
        if (!ReferenceEquals(vehicle, _vehicle)) return;
        _isWashing = true;
        _menu!.Hide();
    }

    private void OnWashStop(IWashableVehicle vehicle)
    {
        if (ReferenceEquals(vehicle, _vehicle)) _isWashing = false;
    }
}
