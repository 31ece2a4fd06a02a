/*
 * Carries one nitro upgrade's capacity and charge, fixed after initialisation.
 */
namespace Orvanta.Vehicle;

public class VehicleNitroUpgrade : VehicleUpgradeBase
{
    public float Capacity { get; init; }

    public float Charge { get; init; }
}
