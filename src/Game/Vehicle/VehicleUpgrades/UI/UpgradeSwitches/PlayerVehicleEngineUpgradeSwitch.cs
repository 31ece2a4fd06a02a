/*
 * Shows the horsepower the upgrade on view adds or takes away against the equipped one, as an
 * absolute number. A switch event from the base class updates the label and an equip hides it.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

public class PlayerVehicleEngineUpgradeSwitch : PlayerVehicleUpgradeSwitchBase
{
    public Label? horsePowerChangeText;

    public Color positiveColor = new(0f, 1f, 0f, 1f);

    public Color negativeColor = new(1f, 0f, 0f, 1f);

    protected override VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle) => GroupUpgrades<EngineUpgradeGroup>(vehicle);

    protected override void OnUpgradeEquipped(VehicleUpgradeBase? upgrade) => UpgradeDifferenceText.Hide(horsePowerChangeText);

    protected override void OnUpgradeSwitched(VehicleUpgradeBase? equippedUpgrade, VehicleUpgradeBase? currentUpgrade)
    {
        if (equippedUpgrade is not VehicleEngineUpgrade equipped || currentUpgrade is not VehicleEngineUpgrade shown) return;
        float change = shown.HorsePower - equipped.HorsePower;
        // 250 shown against 200 equipped gives +50HP in positiveColor; 180 against 200 gives -20HP
        // in negativeColor. Equal values give 0, for which Show hides the label.
        UpgradeDifferenceText.Show(horsePowerChangeText, change, "+#HP;-#HP;+0HP", change >= 0f, positiveColor, negativeColor);
    }
}
