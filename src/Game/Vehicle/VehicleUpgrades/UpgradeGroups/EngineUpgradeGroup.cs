/*
 * Copies the engine power of the installed upgrade to the vehicle controller, converted because
 * upgrades hold horsepower while MaxPower is given kilowatts.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

public class EngineUpgradeGroup : VehicleUpgradeGroupBaseT<VehicleEngineUpgrade>
{
    public VehicleController? vehicle;

    public override string GroupName => "Engine";

    protected override void OnInstallUpgrade(VehicleEngineUpgrade upgrade)
    {
        if (vehicle is not null)
            vehicle.Engine.MaxPower = VehicleUtility.ConvertPower(VehicleUtility.PowerType.HP, upgrade.HorsePower, VehicleUtility.PowerType.KW);
    }
}
