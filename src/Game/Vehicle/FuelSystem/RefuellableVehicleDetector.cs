/*
 * Binds the generic detector to refuellable vehicles and adds no behaviour of its own.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.FuelSystem;

public sealed class RefuellableVehicleDetector : DetectorT<IRefuellableVehicle>
{
}
