/*
 * Compares the nitro upgrade on view with the equipped one by capacity and by charge, each with
 * its own label. A switch event from the base class updates both labels and an equip hides both.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

public class PlayerVehicleNitroUpgradeSwitch : PlayerVehicleUpgradeSwitchBase
{
    public Label? chargeChangePercentText;

    public Label? capacityChangePercentText;

    public Color positiveColor = new(0f, 1f, 0f, 1f);

    public Color negativeColor = new(1f, 0f, 0f, 1f);

    protected override VehicleUpgradeBase[] GetUpgrades(PlayerVehicle vehicle) => GroupUpgrades<NitroUpgradeGroup>(vehicle);

    protected override void OnUpgradeEquipped(VehicleUpgradeBase? upgrade) =>
        UpgradeDifferenceText.Hide(chargeChangePercentText, capacityChangePercentText);

    protected override void OnUpgradeSwitched(VehicleUpgradeBase? equippedUpgrade, VehicleUpgradeBase? currentUpgrade)
    {
        // If either upgrade is null or of another type, both labels stay as they were.
        if (equippedUpgrade is not VehicleNitroUpgrade equipped || currentUpgrade is not VehicleNitroUpgrade shown) return;
        // Each ratio picks its own colour and visibility, so one upgrade can gain and lose at
        // once: capacity 5 against 4 shows +25%, while charge 1 against 2 shows -50%.
        var capacity = UpgradeDifferenceText.Ratio(shown.Capacity, equipped.Capacity);
        UpgradeDifferenceText.Show(capacityChangePercentText, capacity, UpgradeDifferenceText.PercentFormat, capacity >= 0f, positiveColor, negativeColor);
        var charge = UpgradeDifferenceText.Ratio(shown.Charge, equipped.Charge);
        UpgradeDifferenceText.Show(chargeChangePercentText, charge, UpgradeDifferenceText.PercentFormat, charge >= 0f, positiveColor, negativeColor);
    }
}
