/*
 * Binds the shared vehicle area effects to parkable vehicles, adding nothing itself.
 */
using Orvanta.Vehicle.Common;

namespace Orvanta.Vehicle.ParkingSystem;

public sealed class ParkingAreaEffects : VehicleAreaEffects<IParkableVehicle>
{
}
