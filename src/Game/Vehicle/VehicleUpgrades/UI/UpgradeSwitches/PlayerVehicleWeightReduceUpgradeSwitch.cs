/*
 * Shows the weight difference between the upgrade on view and the equipped one. A switch event
 * from the base class updates the label and an equip hides it.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Colours in reverse: more weight is the worse change.</summary>
public class PlayerVehicleWeightReduceUpgradeSwitch : PlayerVehicleUpgradeSwitchBase
{
    public Label? weightChangeText;

    public Color positiveColor = new(0f, 1f, 0f, 1f);

    public Color negativeColor = new(1f, 0f, 0f, 1f);

    protected override VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle) => GroupUpgrades<WeightUpgradeGroup>(vehicle);

    protected override void OnUpgradeEquipped(VehicleUpgradeBase? upgrade) => UpgradeDifferenceText.Hide(weightChangeText);

    protected override void OnUpgradeSwitched(VehicleUpgradeBase? equippedUpgrade, VehicleUpgradeBase? currentUpgrade)
    {
        if (equippedUpgrade is not VehicleWeightReduceUpgrade equipped || currentUpgrade is not VehicleWeightReduceUpgrade shown) return;
        float change = shown.Weight - equipped.Weight;
        // The test is <= 0, unlike the other switches: 1200 shown against 1250 equipped gives
        // -50KG in positiveColor, and 1300 gives +50KG in negativeColor.
        UpgradeDifferenceText.Show(weightChangeText, change, "+#KG;-#KG;+0KG", change <= 0f, positiveColor, negativeColor);
    }
}
