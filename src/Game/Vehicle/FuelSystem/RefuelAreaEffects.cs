/*
 * Closes the generic vehicle area effects over refuellable vehicles, adding nothing.
 */
using Orvanta.Vehicle.Common;

namespace Orvanta.Vehicle.FuelSystem;

public sealed class RefuelAreaEffects : VehicleAreaEffects<IRefuellableVehicle>
{
}
