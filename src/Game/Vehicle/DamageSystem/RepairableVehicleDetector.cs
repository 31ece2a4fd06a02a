/*
 * Narrows the base detector's own test with IsRepairable, so a DamageableVehicle at zero damage is
 * refused.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DamageSystem;

/// <summary>Admits only vehicles that are repairable.</summary>
public sealed class RepairableVehicleDetector : DetectorT<IRepairableVehicle>
{
    public override bool IsAllowed(IRepairableVehicle detectable) => base.IsAllowed(detectable) && detectable.IsRepairable;
}
