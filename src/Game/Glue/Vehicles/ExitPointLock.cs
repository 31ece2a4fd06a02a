using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Keeps the driver in while every exit point of the car is blocked, so nobody steps out into a wall.</summary>
public sealed class ExitPointLock : Behaviour, IDrivableVehicleExtension
{
    public DrivableVehicle? drivable;

    public VehicleExitPointContainer? exits;

    public bool IsDriveStartLocked() => false;

    public bool IsDriveStopLocked() => exits is not null && !exits.TryGetAvailableExitPoint(out _);

    protected override void OnWake() => drivable?.AddExtension(this);

    protected override void OnDestroyed() => drivable?.RemoveExtension(this);
}
