/*
 * Copies shift duration, final ratio and gears of the installed upgrade to the vehicle
 * controller's transmission.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

public class TransmissionUpgradeGroup : VehicleUpgradeGroupBaseT<VehicleTransmissionUpgrade>
{
    public VehicleController? vehicle;

    public override string GroupName => "Transmission";

    protected override void OnInstallUpgrade(VehicleTransmissionUpgrade upgrade)
    {
        if (vehicle is null) return;
        vehicle.Transmission.ShiftDuration = upgrade.ShiftDuration;
        vehicle.Transmission.FinalGearRatio = upgrade.FinalGearRatio;
        // A new list, so later changes to the controller's gears do not reach the upgrade's own
        // ratios.
        vehicle.Transmission.ForwardGears = new List<float>(upgrade.GearRatios);
    }
}
