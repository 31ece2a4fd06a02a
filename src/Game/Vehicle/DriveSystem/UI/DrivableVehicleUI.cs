using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>Interface parts shown exactly while the player drives; hiding does not unsubscribe, so they come back.</summary>
public class DrivableVehicleUI : Behaviour
{
    private DrivableVehicleManager? _manager;

    protected override void OnWake()
    {
        _manager = DrivableVehicleManager.Instance.Exists() ? DrivableVehicleManager.Instance : null;
        if (_manager is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        _manager.OnVehicleChanged += OnVehicleChanged;
        OnVehicleChanged(_manager.CurrentVehicle);
    }

    protected override void OnDestroyed()
    {
        if (_manager is not null) _manager.OnVehicleChanged -= OnVehicleChanged;
        _manager = null;
    }

    /// <summary>Shows the object while the manager reports a driven vehicle.</summary>
    protected virtual void OnVehicleChanged(DrivableVehicle? vehicle) =>
        SceneObject.SetActive(_manager is not null && _manager.IsDrivingAnyVehicle);
}
