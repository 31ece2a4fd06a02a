/*
 * Carries the brake torque of one upgrade, fixed after initialisation.
 */
namespace Orvanta.Vehicle;

public class VehicleBrakeUpgrade : VehicleUpgradeBase
{
    public int BrakeTorque { get; init; }
}
