/*
 * Offers the transmission upgrades without a difference label, as it leaves the base hooks empty.
 */
namespace Orvanta.Vehicle;

public class PlayerVehicleTransmissionUpgradeSwitch : PlayerVehicleUpgradeSwitchBase
{
    protected override VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle) => GroupUpgrades<TransmissionUpgradeGroup>(vehicle);
}
