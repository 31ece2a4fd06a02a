/*
 * Closes the generic detector area over washable vehicles; its behaviour is inherited.
 */
using Orvanta.DetectorSystem;

namespace Orvanta.Vehicle.DirtIntegration;

public sealed class WashableVehicleDetectorArea : DetectorAreaT<IWashableVehicle>
{
}
