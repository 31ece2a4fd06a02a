/*
 * Assembles a drivable car with brake, engine, nitro, transmission and weight upgrade groups, plus
 * the interface objects of an upgrade shop. The constructor builds the car through VehicleRig,
 * points the groups at its parts, and only then adds the UpgradableVehicle that receives them.
 * Switch creates a separate shop panel that pays with the shared Coins currency. The numbers
 * chosen here are the ones the upgrade tests calculate with, so changing a torque, power, weight
 * or price changes their expected results.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Vehicle.VehicleUpgrades;

/// <summary>A player car with the five upgrade groups, each a stock upgrade equipped from the start and two for coins.</summary>
internal sealed class UpgradedCar
{
    /// <summary>
    /// One instance is shared by all prices and by the shop panel, so a balance set through it
    /// applies to every car and switch. It starts at 10000, enough for any single upgrade here.
    /// </summary>
    public static readonly Currency Coins = new() { Name = "Coins", Identifier = "coins", InitialValue = 10000f };

    /// <summary>
    /// Needs a running host, since it creates scene objects. The order of the assignments matters:
    /// each group reads Controller, and the vehicle component reads all five groups.
    /// </summary>
    public UpgradedCar()
    {
        // The nitrous module is added through the build callback, which runs before the controller
        // is added. The nitro group below takes it from Controller.Nitrous.
        Controller = VehicleRig.Car("car", new Vector3(0f, 0.5f, 0f), build: root => root.AddComponent<NitrousModule>());
        // The stock item comes first in each list, so index 0 is stock and indexes 1 and up are
        // the upgrades for sale. The list order also decides which one wins when several are
        // stored as equipped.
        Brakes = new BrakeUpgradeGroup { vehicle = Controller, Upgrades = [BrakeUpgrade("brake_stock", 1200, true), BrakeUpgrade("brake_sport", 1500), BrakeUpgrade("brake_race", 900)] };
        Engine = new EngineUpgradeGroup { vehicle = Controller, Upgrades = [EngineUpgrade("engine_stock", 200, true), EngineUpgrade("engine_sport", 400), EngineUpgrade("engine_race", 0)] };
        Nitro = new NitroUpgradeGroup { nosModule = Controller.Nitrous, Upgrades = [NitroUpgrade("nitro_stock", 4f, 4f, true), NitroUpgrade("nitro_big", 6f, 5f)] };
        // Written out in full because a transmission carries more values than the other upgrades.
        // The close gearbox has five ratios against four in stock, so installing it changes the
        // number of gears as well as their values.
        Transmission = new TransmissionUpgradeGroup
        {
            vehicle = Controller,
            Upgrades =
            [
                new VehicleTransmissionUpgrade { Identifier = "gear_stock", Name = new(string.Empty, "Stock"), PurchaseOnInit = true, EquipOnInit = true, ShiftDuration = 0.3f, FinalGearRatio = 3.9f, GearRatios = [3.5f, 2.2f, 1.5f, 1f], Prices = [Price(0)] },
                new VehicleTransmissionUpgrade { Identifier = "gear_close", Name = new(string.Empty, "Close"), ShiftDuration = 0.15f, FinalGearRatio = 4.2f, GearRatios = [3.2f, 2.3f, 1.7f, 1.3f, 1f], Prices = [Price(500)] },
            ],
        };
        Weight = new WeightUpgradeGroup { rigidbody = Controller.Rigidbody, Upgrades = [WeightUpgrade("weight_stock", 1400, true), WeightUpgrade("weight_light", 1300), WeightUpgrade("weight_heavy", 1500)] };
        // The groups are handed over in the setup callback, because the vehicle installs its
        // equipped upgrades when it wakes and needs the complete list by then.
        Vehicle = Controller.SceneObject.AddComponent<UpgradableVehicle>(v => v.upgradeGroups = [Brakes, Engine, Nitro, Transmission, Weight]);
        Player = Controller.SceneObject.AddComponent<TestPlayerVehicle>();
    }

    public VehicleController Controller { get; }

    public UpgradableVehicle Vehicle { get; }

    public Orvanta.Vehicle.PlayerVehicle Player { get; }

    public BrakeUpgradeGroup Brakes { get; }

    public EngineUpgradeGroup Engine { get; }

    public NitroUpgradeGroup Nitro { get; }

    public TransmissionUpgradeGroup Transmission { get; }

    public WeightUpgradeGroup Weight { get; }

    /// <summary>A paid item switch with its value switch, buttons, badge and one upgrade switch of type <typeparamref name="T"/>.</summary>
    public static (EquippablePaidObjectSwitch Switch, T Upgrades, Label Text) Switch<T>(Action<T, Label> bind) where T : PlayerVehicleUpgradeSwitchBase, new()
    {
        var root = new SceneObject("Switch");
        // The pagination makes one indicator from this template for each page; a bare
        // PaginationItem without any visuals is enough for that.
        var indicator = new ObjectTemplate("Dot", o => o.AddComponent<PaginationItem>());
        var pagination = new SceneObject("Pages", root.Transform).AddComponent<Pagination>(p => p.itemTemplate = indicator);
        // The MultiSwitch goes on the same object as the paid switch and is added before it; the
        // tests later reach it through paid.multiSwitch.
        root.AddComponent<MultiSwitch>(m => m.pagination = pagination);
        var text = new SceneObject("Difference", root.Transform).AddComponent<Label>();
        var paid = root.AddComponent<EquippablePaidObjectSwitch>(s =>
        {
            s.currency = Coins;
            s.priceText = new SceneObject("Price", root.Transform).AddComponent<Label>();
            s.buyButton = new SceneObject("Buy", root.Transform).AddComponent<Button>();
            s.equipButton = new SceneObject("Equip", root.Transform).AddComponent<Button>();
            s.equippedBadge = new SceneObject("Equipped", root.Transform);
        });
        // Added last, when the paid switch is already on the same object. The bind callback puts
        // the label into whichever text field the type T uses, since that field has a different
        // name on each switch type.
        var upgrades = root.AddComponent<T>(t => bind(t, text));
        return (paid, upgrades, text);
    }

    /// <summary>
    /// Prices are whole coins in the shared currency; 0 is used for stock items.
    /// </summary>
    private static PriceData Price(int value) => new() { Value = value, Currency = Coins };

    /// <summary>
    /// The stock flag drives three things together: the item is bought on init, equipped on init,
    /// and costs 0 instead of 400. The other factory methods follow the same pattern with their own
    /// price, and the identifier doubles as the display name.
    /// </summary>
    private static VehicleBrakeUpgrade BrakeUpgrade(string id, int torque, bool stock = false) =>
        new() { Identifier = id, Name = new(string.Empty, id), BrakeTorque = torque, PurchaseOnInit = stock, EquipOnInit = stock, Prices = [Price(stock ? 0 : 400)] };

    private static VehicleEngineUpgrade EngineUpgrade(string id, int horsePower, bool stock = false) =>
        new() { Identifier = id, Name = new(string.Empty, id), HorsePower = horsePower, PurchaseOnInit = stock, EquipOnInit = stock, Prices = [Price(stock ? 0 : 800)] };

    private static VehicleNitroUpgrade NitroUpgrade(string id, float capacity, float charge, bool stock = false) =>
        new() { Identifier = id, Name = new(string.Empty, id), Capacity = capacity, Charge = charge, PurchaseOnInit = stock, EquipOnInit = stock, Prices = [Price(stock ? 0 : 600)] };

    private static VehicleWeightReduceUpgrade WeightUpgrade(string id, int weight, bool stock = false) =>
        new() { Identifier = id, Name = new(string.Empty, id), Weight = weight, PurchaseOnInit = stock, EquipOnInit = stock, Prices = [Price(stock ? 0 : 300)] };
}

/// <summary>
/// Supplies constant zeros for the members a PlayerVehicle has to override, so the car can carry
/// that component without reporting speed, gear or revolutions from the physics.
/// </summary>
internal sealed class TestPlayerVehicle : Orvanta.Vehicle.PlayerVehicle
{
    public override float SpeedKMH => 0f;

    public override int Gear => 0;

    public override int EngineRevolution => 0;
}
