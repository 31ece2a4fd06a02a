/*
 * Checks how upgrade groups choose, install and store upgrades, without any shop interface.
 * Building an UpgradedCar wakes the vehicle, which reads the equipped flags from TovikDB and
 * applies the chosen upgrades to the controller, so stored flags must be set before the car is
 * constructed. The tests keep three states apart: purchased, equipped and installed. The network
 * record can change what is installed while the other two stay the same.
 */
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;

namespace Roadhaven.Game.Tests.Vehicle.VehicleUpgrades;

public class UpgradeTests
{
    [Fact]
    public void With_nothing_stored_every_group_installs_its_stock_upgrade_when_the_vehicle_wakes()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        Assert.Equal(1200f, car.Controller.Brakes.MaxTorque);
        // The upgrade states 200 horsepower and the engine takes kilowatts, about 149.14 here.
        Assert.Equal(200f / 1.341f, car.Controller.Engine.MaxPower, 3);
        Assert.Equal((4f, 4f), (car.Controller.Nitrous!.Capacity, car.Controller.Nitrous.Charge));
        Assert.Equal([3.5f, 2.2f, 1.5f, 1f], car.Controller.Transmission.ForwardGears);
        Assert.Equal(0.3f, car.Controller.Transmission.ShiftDuration);
        Assert.Equal(1400f, car.Controller.Rigidbody!.Mass);
        // Identifiers have the form group_variant, so the part after the underscore shows that the
        // first entry of each group is the stock one.
        Assert.All(car.Vehicle.upgradeGroups, g => Assert.Equal("stock", g.AllUpgrades[0].Identifier.Split('_')[1]));
    }

    [Fact]
    public void Buying_installs_nothing_and_equipping_installs_at_once_and_stores_the_flags()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        var sport = car.Engine.Upgrades[1];
        sport.Purchase();
        Assert.Same(car.Engine.Upgrades[0], car.Engine.InstalledUpgrade);

        // Equip is called on the upgrade itself here, so the test clears the stock flag first and
        // leaves sport as the one equipped engine.
        car.Engine.Upgrades[0].Unequip();
        sport.Equip();

        Assert.Same(sport, car.Engine.InstalledUpgrade);
        Assert.Equal(298.28f, car.Controller.Engine.MaxPower, 2);
        Assert.True(TovikDB.Get("engine_sport_equipped", false));
        // The fallback is the opposite of the expected value in both reads, so a missing entry
        // would fail the test instead of passing by default.
        Assert.False(TovikDB.Get("engine_stock_equipped", true));
    }

    [Fact]
    public void Two_upgrades_stored_as_equipped_install_and_send_the_first_in_list_order()
    {
        using var host = VehicleRig.Host();
        // Light and heavy are both flagged and stock is explicitly off. Light stands before heavy
        // in the list, so its 1300 wins over 1500, and the record must name the same upgrade that
        // was installed.
        TovikDB.Set("weight_light_equipped", true);
        TovikDB.Set("weight_heavy_equipped", true);
        TovikDB.Set("weight_stock_equipped", false);
        var car = new UpgradedCar();
        Assert.Equal(1300f, car.Controller.Rigidbody!.Mass);
        Assert.Equal("weight_light", UpgradableVehicleNetworkData.GetData(car.Vehicle).weight);
    }

    [Fact]
    public void A_record_installs_its_upgrades_on_another_copy_without_equipping_and_ignores_unknown_names()
    {
        using var host = VehicleRig.Host();
        var car = new UpgradedCar();
        var record = UpgradableVehicleNetworkData.GetData(car.Vehicle);
        Assert.Equivalent(new UpgradableVehicleNetworkData { brake = "brake_stock", engine = "engine_stock", nitro = "nitro_stock", transmission = "gear_stock", weight = "weight_stock" }, record, strict: true);

        record.engine = "engine_sport";
        // No brake has this identifier, so the brake already installed must stay, which is why the
        // torque is still 1200 below.
        record.brake = "no such brake";
        UpgradableVehicleNetworkData.SetData(car.Vehicle, record);

        Assert.Equal(298.28f, car.Controller.Engine.MaxPower, 2);
        Assert.Equal(1200f, car.Controller.Brakes.MaxTorque);
        Assert.False(car.Engine.Upgrades[1].IsEquipped);
        Assert.False(car.Engine.Upgrades[1].IsPurchased);
        // GetData reports the equipped upgrade, not the installed one, so the record still names
        // stock although the sport engine is running.
        Assert.Equal("engine_stock", UpgradableVehicleNetworkData.GetData(car.Vehicle).engine);
    }
}
