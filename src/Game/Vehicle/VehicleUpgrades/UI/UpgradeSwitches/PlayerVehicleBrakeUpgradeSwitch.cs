/*
 * Shows how much brake torque the upgrade on view gains or loses against the equipped one. The
 * base class calls OnUpgradeSwitched when the switch moves, and OnUpgradeEquipped, which hides the
 * label, after an equip.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

public class PlayerVehicleBrakeUpgradeSwitch : PlayerVehicleUpgradeSwitchBase
{
    public Label? brakePowerChangePercentText;

    public Color positiveColor = new(0f, 1f, 0f, 1f);

    public Color negativeColor = new(1f, 0f, 0f, 1f);

    protected override VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle) => GroupUpgrades<BrakeUpgradeGroup>(vehicle);

    protected override void OnUpgradeEquipped(VehicleUpgradeBase? upgrade) => UpgradeDifferenceText.Hide(brakePowerChangePercentText);

    protected override void OnUpgradeSwitched(VehicleUpgradeBase? equippedUpgrade, VehicleUpgradeBase? currentUpgrade)
    {
        // If either upgrade is null or of another type, the label stays as it was.
        if (equippedUpgrade is not VehicleBrakeUpgrade equipped || currentUpgrade is not VehicleBrakeUpgrade shown) return;
        // 3000 shown against 2500 equipped gives 500 ÷ 2500 = 0.2, written as +20% in
        // positiveColor.
        var change = UpgradeDifferenceText.Ratio(shown.BrakeTorque, equipped.BrakeTorque);
        UpgradeDifferenceText.Show(brakePowerChangePercentText, change, UpgradeDifferenceText.PercentFormat, change >= 0f, positiveColor, negativeColor);
    }
}
