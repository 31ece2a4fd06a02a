/*
 * Registers as a lock extension of the vehicle and holds the stop lock from the refuel
 * controller's area-entered event until its area-exited event.
 */
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Keeps the driver in while the vehicle stands in a refuel area.</summary>
public sealed class DrivableRefuellableVehicle : Behaviour, IDrivableVehicleExtension
{
    public RefuellableVehicle? refuelController;
    public DrivableVehicle? driveController;

    private bool _isInRefuelArea;

    public bool IsInRefuelArea => _isInRefuelArea;

    public bool IsDriveStartLocked() => false;

    /// <summary>
    /// While true, StopDrive does nothing and the manager refuses a switch to another vehicle; only
    /// the forced stop of a destroyed vehicle passes it.
    /// </summary>
    public bool IsDriveStopLocked() => _isInRefuelArea;

    protected override void OnWake()
    {
        driveController?.AddExtension(this);
        // The extension is already registered here; without a refuel controller the flag stays
        // false and never locks.
        if (!refuelController.Exists()) return;
        refuelController!.OnRefuelAreaEntered += OnAreaEntered;
        refuelController.OnRefuelAreaExited += OnAreaExited;
    }

    protected override void OnDestroyed()
    {
        if (driveController.Exists()) driveController!.RemoveExtension(this);
        if (!refuelController.Exists()) return;
        refuelController!.OnRefuelAreaEntered -= OnAreaEntered;
        refuelController.OnRefuelAreaExited -= OnAreaExited;
    }

    private void OnAreaEntered(RefuelArea area) => _isInRefuelArea = true;

    private void OnAreaExited(RefuelArea area) => _isInRefuelArea = false;
}
