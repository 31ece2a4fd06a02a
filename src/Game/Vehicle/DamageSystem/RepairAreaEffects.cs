/*
 * Applies the shared area outline to repairable vehicles, adding nothing itself.
 */
using Orvanta.Vehicle.Common;

namespace Orvanta.Vehicle.DamageSystem;

public sealed class RepairAreaEffects : VehicleAreaEffects<IRepairableVehicle>
{
}
