/*
 * Checks the shop switches that page through vehicle upgrades, show the difference from the
 * equipped one, and buy or equip the shown item. Each test creates a host, then an UpgradedCar,
 * then a switch built by UpgradedCar.Switch, and moves between items with SwitchTo. The label
 * passed to the bind callback receives the difference text, and the results are read from that
 * label, the buttons, the upgrades and the coin balance.
 */
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.VehicleUpgrades;

public class UpgradeSwitchTests
{
    /// <summary>
    /// Both rows compare with the stock torque of 1200: 1500 gives 300 / 1200 = +25%, and 900 gives
    /// -300 / 1200 = -25%.
    /// </summary>
    [Theory]
    [InlineData(1, "+25%", true)]
    [InlineData(2, "-25%", false)]
    public void The_brake_switch_shows_the_torque_change_as_a_coloured_percentage(int shown, string text, bool positive)
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        var (paid, _, label) = UpgradedCar.Switch<PlayerVehicleBrakeUpgradeSwitch>((s, t) => s.brakePowerChangePercentText = t);
        SwitchTo(paid, shown);
        Assert.Equal(text, label.Text);
        Assert.Equal(positive ? Color.Green : Color.Red, label.Color);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Same(car.Brakes.Upgrades[shown], paid.GetCurrentItem());
    }

    /// <summary>
    /// The stock weight is 1400, so 1300 shows -100KG in green and 1500 shows +100KG in red. The
    /// sign and the colour run opposite to the brake switch, because here a lower number is the
    /// gain.
    /// </summary>
    [Theory]
    [InlineData(1, "-100KG", true)]
    [InlineData(2, "+100KG", false)]
    public void The_weight_switch_colours_more_weight_as_the_worse_change(int shown, string text, bool positive)
    {
        using var host = VehicleRig.Host();
        _ = new UpgradedCar();
        var (paid, _, label) = UpgradedCar.Switch<PlayerVehicleWeightReduceUpgradeSwitch>((s, t) => s.weightChangeText = t);
        SwitchTo(paid, shown);
        Assert.Equal(text, label.Text);
        Assert.Equal(positive ? Color.Green : Color.Red, label.Color);
    }

    [Fact]
    public void An_equipped_value_of_zero_shows_no_endless_or_undefined_difference()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        // Stock has to give up its equipped flag, otherwise it would compete with the zero item
        // for being the value compared against.
        car.Brakes.Upgrades[0].Unequip();
        var zero = new VehicleBrakeUpgrade { Identifier = "brake_zero", Name = new(string.Empty, "Zero"), BrakeTorque = 0, EquipOnInit = true, PurchaseOnInit = true, Prices = [new PriceData { Value = 0, Currency = UpgradedCar.Coins }] };
        var (paid, _, label) = UpgradedCar.Switch<PlayerVehicleBrakeUpgradeSwitch>((s, t) => s.brakePowerChangePercentText = t);
        // The new list is zero, stock, sport, race, so index 2 is the sport brake. Its 1500 is
        // compared with an equipped torque of 0, a division by zero if taken as a percentage, and
        // the label is expected to be hidden.
        paid.Initialize([zero, .. car.Brakes.Upgrades]);
        SwitchTo(paid, 2);
        Assert.DoesNotContain("∞", label.Text);
        Assert.DoesNotContain("NaN", label.Text);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_switch_with_nothing_equipped_shows_the_first_item()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        // Stock is equipped when the car is built, so it must be unequipped before the switch is
        // created to reach the state with no equipped item.
        car.Engine.Upgrades[0].Unequip();
        var (paid, _, _) = UpgradedCar.Switch<PlayerVehicleEngineUpgradeSwitch>((s, t) => s.horsePowerChangeText = t);
        Assert.Same(car.Engine.Upgrades[0], paid.GetCurrentItem());
        Assert.Null(paid.GetEquippedItem());
    }

    [Fact]
    public void Buying_through_the_switch_does_not_equip_and_equipping_installs_and_raises_once()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        var (paid, _, label) = UpgradedCar.Switch<PlayerVehicleEngineUpgradeSwitch>((s, t) => s.horsePowerChangeText = t);
        var equips = 0;
        paid.OnEquipped += () => equips++;
        SwitchTo(paid, 1);
        // 400 horsepower on the shown item against 200 on the equipped stock engine.
        Assert.Equal("+200HP", label.Text);

        paid.buyButton!.Press();
        Assert.True(car.Engine.Upgrades[1].IsPurchased);
        Assert.False(car.Engine.Upgrades[1].IsEquipped);
        // The balance starts at 10000 and the sport engine costs 800.
        Assert.Equal(9200f, UpgradedCar.Coins.GetValue());
        Assert.False(paid.buyButton.SceneObject.ActiveSelf);
        Assert.True(paid.equipButton!.SceneObject.ActiveSelf);
        // Buying only changes ownership and which button is visible; the stock engine stays
        // installed until the equip button is pressed.
        Assert.Same(car.Engine.Upgrades[0], car.Engine.InstalledUpgrade);

        paid.equipButton.Press();
        Assert.Equal(1, equips);
        // MaxPower is held in kilowatts: 400 / 1.341 = 298.28.
        Assert.Equal(298.28f, car.Controller.Engine.MaxPower, 2);
        Assert.False(car.Engine.Upgrades[0].IsEquipped);
        Assert.True(paid.equippedBadge!.ActiveSelf);
        // The shown item is now the equipped one, so there is no difference left to display.
        Assert.False(label.SceneObject.ActiveSelf);

        // A second press on an item that is already equipped must not raise OnEquipped again, so
        // the count stays at 1.
        paid.equipButton.Press();
        Assert.Equal(1, equips);
    }

    [Fact]
    public void Buying_with_too_little_money_is_refused()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        // 100 coins are below the price of 800, so the press must leave both the ownership and the
        // balance as they were.
        UpgradedCar.Coins.SetValue(100f);
        var (paid, _, _) = UpgradedCar.Switch<PlayerVehicleEngineUpgradeSwitch>((s, t) => s.horsePowerChangeText = t);
        SwitchTo(paid, 1);
        paid.buyButton!.Press();
        Assert.False(car.Engine.Upgrades[1].IsPurchased);
        Assert.Equal(100f, UpgradedCar.Coins.GetValue());
    }

    /// <summary>
    /// Selects through the pagination rather than on the paid switch itself, so the change has to
    /// travel from the page through the MultiSwitch to the shown item. The index is the position in
    /// the upgrade list, and both references must already be set.
    /// </summary>
    private static void SwitchTo(EquippablePaidObjectSwitch paid, int index)
    {
        var pages = paid.multiSwitch!.pagination!;
        pages.SelectPage(index);
    }
}
