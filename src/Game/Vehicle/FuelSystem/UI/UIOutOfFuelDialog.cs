/*
 * Runs the dialog that helps a vehicle with an empty tank. Show stores the fuel module that both
 * buttons then work on, so it comes before either has an effect. The advertisement button leads to
 * GiveFreeRefuel, which tops up the tank and closes the dialog; the service button passes the
 * vehicle to the tow confirmation, which hides this dialog once the tow is accepted.
 */
using Orvanta.Monetization;
using Orvanta.Patterns.Singleton;
using Orvanta.TransportSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Offers an empty tank a free partial refuel for a rewarded advertisement, or the tow service.</summary>
public sealed class UIOutOfFuelDialog : Singleton<UIOutOfFuelDialog>
{
    public bool useFreeRefuelAd;
    public RewardedAdData? freeRefuelAd;
    public Button? freeRefuelButton;

    /// <summary>Share of the tank the advertisement fills, 0..100.</summary>
    public float refuelPercent = 10f;

    public Button? serviceCallButton;

    private UIElement? _dialog;
    private FuelModule? _vehicleFuelModule;

    public FuelModule? VehicleFuelModule => _vehicleFuelModule;

    protected override void OnWake()
    {
        _dialog = GetComponent<UIElement>() ?? throw new InvalidOperationException("The out-of-fuel dialog needs a UIElement on its object.");
        if (serviceCallButton.Exists()) serviceCallButton!.OnClick.AddListener(CallService);
        base.OnWake();
    }

    public bool IsShowing() => _dialog.Exists() && _dialog!.IsShowing;

    public void Show(FuelModule module)
    {
        _vehicleFuelModule = module;
        _dialog!.Show();
        if (!useFreeRefuelAd || freeRefuelAd is null || !freeRefuelButton.Exists()) return;
        freeRefuelAd.LoadAd();
        // Removed before it is added because GiveFreeRefuel closes only the element and leaves
        // this listener attached; otherwise one click after a second Show would start the
        // advertisement twice.
        freeRefuelButton!.OnClick.RemoveListener(ShowFreeRefuelAd);
        freeRefuelButton.OnClick.AddListener(ShowFreeRefuelAd);
    }

    public void Hide()
    {
        _dialog?.Hide();
        if (useFreeRefuelAd && freeRefuelButton.Exists()) freeRefuelButton!.OnClick.RemoveListener(ShowFreeRefuelAd);
    }

    /// <summary>Adds <see cref="refuelPercent"/> of the tank, never past full.</summary>
    public void GiveFreeRefuel(FuelModule module)
    {
        if (!module.Exists()) return;
        // With a 60 litre tank and 10 percent the gift is 6 litres: an empty tank gets 6, while
        // one at 58 would reach 64 and is held at 60.
        module.Amount = MathF.Min(module.Amount + module.TankCapacity * refuelPercent / 100f, module.TankCapacity);
        _dialog?.Hide();
    }

    private void ShowFreeRefuelAd()
    {
        // Held in a local so the fuel goes to the tank shown when the advertisement started, even
        // if Show receives another module before the callback runs.
        var module = _vehicleFuelModule;
        if (freeRefuelAd is null || !module.Exists()) return;
        freeRefuelAd.Show((_, _) => GiveFreeRefuel(module!));
    }

    private void CallService()
    {
        if (!_vehicleFuelModule.Exists()) return;
        // Looks on the module's object and below it first, then up through its parents, so the
        // module may sit above or below the transportable part.
        var transportable = _vehicleFuelModule!.GetComponentInChildren<ITransportable>() ?? _vehicleFuelModule.GetComponentInParent<ITransportable>();
        var service = UIRefuelServiceConfirmationDialog.Instance;
        if (transportable is null || !service.Exists())
        {
            Log.Warning("The tow service cannot be called: the vehicle cannot be transported or the service is missing.", this);
            return;
        }
        service!.Show(transportable);
    }
}
