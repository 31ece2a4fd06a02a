/*
 * Applies the shared area outline to washable vehicles, adding nothing itself.
 */
using Orvanta.Vehicle.Common;

namespace Orvanta.Vehicle.DirtIntegration;

public sealed class WashAreaEffects : VehicleAreaEffects<IWashableVehicle>
{
}
