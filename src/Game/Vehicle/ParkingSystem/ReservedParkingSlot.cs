using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.ParkingSystem;

/// <summary>A slot kept for one vehicle: its detectors' allow-lists hold only the target.</summary>
public sealed class ReservedParkingSlot : ParkingSlot
{
    public ParkableVehicle? targetVehicle;

    /// <summary>The allow-lists of the slot's detectors.</summary>
    public DetectionFilterModule[] filterModules = [];

    public void SetTargetVehicle(ParkableVehicle? vehicle)
    {
        foreach (var module in filterModules)
        {
            if (targetVehicle is not null) module.RemoveFilter(targetVehicle);
            if (vehicle is not null) module.AddFilter(vehicle);
        }
        targetVehicle = vehicle;
    }

    protected override void OnFirstFrame() => SetTargetVehicle(targetVehicle);
}
