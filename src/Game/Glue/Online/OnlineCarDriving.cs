using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.Online;

/// <summary>
/// Who drives an online car: its owner's copy is simulated and takes the player's controls and follow cameras; every
/// other copy (and the server's) is a kinematic body placed by the transform sync.
/// </summary>
public sealed class OnlineCarDriving : NetworkBehaviour
{
    public VehicleController? controller;
    public Rigidbody? body;
    public SceneObject? cameraGroup;

    /// <summary>Driven by the local player, so the dashboard and the driving keys show for it.</summary>
    public DrivableVehicle? drivable;

    protected override void OnWake() => Drive(false);

    // The server only relays the car: its wheels neither turn nor show there.
    public override void OnStartServer()
    {
        foreach (var wheel in GetComponentsInChildren<WheelController>()) wheel.Enabled = false;
    }

    public override void OnStartLocalPlayer() => Drive(true);

    public override void OnStopLocalPlayer() => Drive(false);

    private void Drive(bool driven)
    {
        if (body is not null) body.IsKinematic = !driven;
        if (controller is not null)
        {
            controller.Enabled = driven;
            controller.Input.AutoSetInput = driven;
        }
        cameraGroup?.SetActive(driven);
        if (driven) drivable?.StartDrive();
        else drivable?.StopDrive();
    }
}
