/*
 * Copies the brake torque of the installed upgrade to the vehicle controller; without a controller
 * the base still records the upgrade as installed.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

public class BrakeUpgradeGroup : VehicleUpgradeGroupBaseT<VehicleBrakeUpgrade>
{
    public VehicleController? vehicle;

    public override string GroupName => "Brake";

    protected override void OnInstallUpgrade(VehicleBrakeUpgrade upgrade)
    {
        if (vehicle is not null) vehicle.Brakes.MaxTorque = upgrade.BrakeTorque;
    }
}
