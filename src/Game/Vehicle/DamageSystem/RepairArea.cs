/*
 * Relays detector area events to the vehicle that caused them, and passes on repair starts and
 * stops requested by callers. The binding follows the enabled state, so entries and exits are
 * heard only while this behaviour is enabled.
 */
using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DamageSystem;

public delegate void RepairHandler(IRepairableVehicle vehicle);

/// <summary>A repair bay: tells a repairable vehicle when it came in and left, and reports repair start and stop.</summary>
public sealed class RepairArea : Behaviour
{
    public RepairableVehicleDetectorArea? detectorArea;

    private readonly DetectorAreaBinding<IRepairableVehicle> _areaBinding;

    public RepairArea() => _areaBinding = new(OnAreaEnter, OnAreaExit);

    public event RepairHandler? OnRepairStart;

    public event RepairHandler? OnRepairStop;

    public void StartRepair(IRepairableVehicle vehicle)
    {
        vehicle.OnRepairStart(this);
        OnRepairStart?.Invoke(vehicle);
    }

    public void StopRepair(IRepairableVehicle vehicle)
    {
        // The vehicle goes first, so a DamageableVehicle with saving on has stored its damage
        // before listeners hear of the stop.
        vehicle.OnRepairStop(this);
        OnRepairStop?.Invoke(vehicle);
    }

    protected override void OnEnable() => _areaBinding.Bind(detectorArea);

    protected override void OnDisable() => _areaBinding.Unbind();

    private void OnAreaEnter(IRepairableVehicle vehicle) => vehicle.OnRepairAreaEnter(this);

    private void OnAreaExit(IRepairableVehicle vehicle)
    {
        if (vehicle.Exists()) vehicle.OnRepairAreaExit(this);
    }
}
