/*
 * Closes the generic detector over washable vehicles and adds no admission rule.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DirtIntegration;

public sealed class WashableVehicleDetector : DetectorT<IWashableVehicle>
{
}
