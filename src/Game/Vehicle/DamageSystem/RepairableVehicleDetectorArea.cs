/*
 * Fixes the generic detector area to repairable vehicles, unchanged otherwise.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DamageSystem;

public sealed class RepairableVehicleDetectorArea : DetectorAreaT<IRepairableVehicle>
{
}
