/*
 * Binds the generic detector to parkable vehicles and adds no behaviour of its own.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.ParkingSystem;

public sealed class ParkableVehicleDetector : DetectorT<IParkableVehicle>
{
}
