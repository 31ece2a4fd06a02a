/*
 * Binds the generic detector area to parkable vehicles and adds nothing itself.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.ParkingSystem;

public sealed class ParkableVehicleDetectorArea : DetectorAreaT<IParkableVehicle>
{
}
