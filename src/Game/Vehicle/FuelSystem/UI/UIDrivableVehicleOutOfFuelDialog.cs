using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Watches the driven vehicle's fuel once a second and opens the out-of-fuel dialog once per empty tank.</summary>
public sealed class UIDrivableVehicleOutOfFuelDialog : Behaviour
{
    private bool _dialogShowed;
    private FuelModule? _vehicleFuelModule;
    private DrivableVehicleManager? _manager;

    public FuelModule? VehicleFuelModule => _vehicleFuelModule;

    protected override void OnWake()
    {
        FindManager();
        InvokeRepeating(nameof(CheckFuel), 1f, 1f);
    }

    // A map may make its drive manager after the watcher woke, so each check looks again until it has one.
    private void FindManager()
    {
        if (_manager.Exists()) return;
        _manager = DrivableVehicleManager.Instance;
        if (!_manager.Exists()) return;
        _manager!.OnVehicleChanged += OnVehicleChanged;
        OnVehicleChanged(_manager.CurrentVehicle);
    }

    protected override void OnDestroyed()
    {
        CancelInvoke(nameof(CheckFuel));
        if (_manager.Exists()) _manager!.OnVehicleChanged -= OnVehicleChanged;
    }

    private void OnVehicleChanged(DrivableVehicle? vehicle) =>
        _vehicleFuelModule = vehicle.Exists() ? vehicle!.GetComponentInChildren<FuelModule>() : null;

    private void CheckFuel()
    {
        FindManager();
        if (!_vehicleFuelModule.Exists()) return;
        if (_vehicleFuelModule!.Amount > 0f)
        {
            _dialogShowed = false;
            return;
        }
        var dialog = UIOutOfFuelDialog.Instance;
        if (_dialogShowed || !dialog.Exists() || dialog!.IsShowing()) return;
        _dialogShowed = true;
        dialog.Show(_vehicleFuelModule);
    }
}
