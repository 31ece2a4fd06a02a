using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// Hands a car's simulation to the player while driven: its cameras show and the player's controls steer it; when the
/// driver gets out the pedals rest and the handbrake holds it.
/// </summary>
internal sealed class VehicleDriveLink : Behaviour
{
    public DrivableVehicle? drivable;

    public VehicleController? controller;

    public SceneObject? cameraGroup;

    private DrivableVehicle? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = drivable;
        if (_subscribed is null) return;
        _subscribed.OnDriveStart += OnDriveStart;
        _subscribed.OnDriveFinish += OnDriveFinish;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnDriveStart -= OnDriveStart;
        _subscribed.OnDriveFinish -= OnDriveFinish;
        _subscribed = null;
    }

    private void OnDriveStart()
    {
        cameraGroup?.SetActive(true);
        if (controller is null) return;
        controller.Enabled = true;
        controller.Input.Handbrake = 0f;
        controller.Input.AutoSetInput = true;
    }

    private void OnDriveFinish()
    {
        cameraGroup?.SetActive(false);
        if (controller is null) return;
        controller.Input.AutoSetInput = false;
        controller.Input.ResetDriving();
        controller.Input.Handbrake = 1f;
    }
}
