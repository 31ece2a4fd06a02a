/*
 * Binds the generic detector area to refuellable vehicles and adds nothing itself.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.FuelSystem;

public sealed class RefuellableVehicleDetectorArea : DetectorAreaT<IRefuellableVehicle>
{
}
