/*
 * Lists what can be bought to improve one car: brakes, engine, nitro, gearbox and weight, each
 * with a free factory entry and two paid ones. Groups computes the values from the CarDesign and
 * ties each group to the object it acts on: the controller, the nitrous module or the rigidbody.
 * CarCustomizationHook.Fit supplies those objects; the controller and nitrous are null on a
 * showroom model, and the lists are still complete.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.Customization;

/// <summary>The five upgrade lists of a catalogue car: its factory part owned and fitted from the start, then two to buy.</summary>
internal static class CarUpgrades
{
    /// <summary>
    /// The three optional arguments are only passed on to the groups and never read here, so null
    /// is accepted while building the lists.
    /// </summary>
    public static VehicleUpgradeGroupBase[] Groups(CarDesign car, Currency coins, VehicleController? controller = null, NitrousModule? nitrous = null, Rigidbody? body = null)
    {
        // Each identifier is this key plus a part and level suffix, which keeps the entries of
        // different cars apart.
        var key = car.Key;
        // The same rule as CarCustomization.PriceScale, so a car's parts and upgrades rise in
        // price together. The floor of 1 stops a cheap car from getting every upgrade for nothing.
        var scale = Math.Max(1, (int)MathF.Round(car.CoinPrice / 3000f));
        // Takes the base price and scales it: at a scale of 3, sport brakes cost 600 × 3 = 1800.
        // The factory entries stay at 0 whatever the scale.
        PriceData[] Price(int value) => [new PriceData { Value = value * scale, Currency = coins }];
        // Converts kilowatts to horsepower. The stages multiply this already rounded figure: 100
        // kW gives 134, then 161 for stage 1 and 194 for stage 2.
        var horsePower = (int)MathF.Round(car.PowerKw * 1.341f);
        // The factory and quick-shift gearboxes share this one array, so changing it in place
        // would alter both. Close returns a new array instead: 3.5, 2.0, 1.0 becomes 3.5, 2.18,
        // 1.3, with first gear untouched.
        var gears = car.Gears.ToArray();
        // Engine, final drive and weight follow the car, while brake torque, nitro and shift times
        // are the same for every car. The mass is cut to a whole number before the savings come
        // off: 1250.7 gives 1250, 1170 and 1090. In each list only the first entry is marked as
        // both purchased and equipped at the start.
        return
        [
            new BrakeUpgradeGroup
            {
                // Brake torque values are absolute, so a heavy car gets the same three steps as a
                // light one.
                vehicle = controller,
                Upgrades =
                [
                    new VehicleBrakeUpgrade { Identifier = key + "_brake_stock", Name = ItemTexts.Name("Factory brakes"), PurchaseOnInit = true, EquipOnInit = true, BrakeTorque = 3000, Prices = Price(0) },
                    new VehicleBrakeUpgrade { Identifier = key + "_brake_sport", Name = ItemTexts.Name("Sport brakes"), BrakeTorque = 3600, Prices = Price(600) },
                    new VehicleBrakeUpgrade { Identifier = key + "_brake_race", Name = ItemTexts.Name("Race brakes"), BrakeTorque = 4300, Prices = Price(1400) },
                ],
            },
            new EngineUpgradeGroup
            {
                vehicle = controller,
                Upgrades =
                [
                    new VehicleEngineUpgrade { Identifier = key + "_engine_stock", Name = ItemTexts.Name("Factory engine"), PurchaseOnInit = true, EquipOnInit = true, HorsePower = horsePower, Prices = Price(0) },
                    new VehicleEngineUpgrade { Identifier = key + "_engine_stage1", Name = ItemTexts.Name("Stage 1 tune"), HorsePower = (int)MathF.Round(horsePower * 1.2f), Prices = Price(1200) },
                    new VehicleEngineUpgrade { Identifier = key + "_engine_stage2", Name = ItemTexts.Name("Stage 2 turbo"), HorsePower = (int)MathF.Round(horsePower * 1.45f), Prices = Price(2600) },
                ],
            },
            new NitroUpgradeGroup
            {
                nosModule = nitrous,
                Upgrades =
                [
                    new VehicleNitroUpgrade { Identifier = key + "_nitro_stock", Name = ItemTexts.Name("Small bottle"), PurchaseOnInit = true, EquipOnInit = true, Capacity = 3f, Charge = 3f, Prices = Price(0) },
                    new VehicleNitroUpgrade { Identifier = key + "_nitro_street", Name = ItemTexts.Name("Street kit"), Capacity = 5f, Charge = 5f, Prices = Price(800) },
                    new VehicleNitroUpgrade { Identifier = key + "_nitro_race", Name = ItemTexts.Name("Race kit"), Capacity = 8f, Charge = 8f, Prices = Price(1800) },
                ],
            },
            new TransmissionUpgradeGroup
            {
                vehicle = controller,
                Upgrades =
                [
                    new VehicleTransmissionUpgrade { Identifier = key + "_gearbox_stock", Name = ItemTexts.Name("Factory gearbox"), PurchaseOnInit = true, EquipOnInit = true, ShiftDuration = 0.2f, FinalGearRatio = car.FinalRatio, GearRatios = gears, Prices = Price(0) },
                    new VehicleTransmissionUpgrade { Identifier = key + "_gearbox_sport", Name = ItemTexts.Name("Quick shift"), ShiftDuration = 0.12f, FinalGearRatio = car.FinalRatio * 1.05f, GearRatios = gears, Prices = Price(900) },
                    new VehicleTransmissionUpgrade { Identifier = key + "_gearbox_race", Name = ItemTexts.Name("Close-ratio race box"), ShiftDuration = 0.07f, FinalGearRatio = car.FinalRatio * 1.1f, GearRatios = Close(gears), Prices = Price(2000) },
                ],
            },
            new WeightUpgradeGroup
            {
                rigidbody = body,
                Upgrades =
                [
                    new VehicleWeightReduceUpgrade { Identifier = key + "_weight_stock", Name = ItemTexts.Name("Factory weight"), PurchaseOnInit = true, EquipOnInit = true, Weight = (int)car.MassKg, Prices = Price(0) },
                    new VehicleWeightReduceUpgrade { Identifier = key + "_weight_light", Name = ItemTexts.Name("Stripped interior"), Weight = (int)car.MassKg - 80, Prices = Price(700) },
                    new VehicleWeightReduceUpgrade { Identifier = key + "_weight_carbon", Name = ItemTexts.Name("Carbon panels"), Weight = (int)car.MassKg - 160, Prices = Price(1600) },
                ],
            },
        ];
    }

    // Brings the upper gears towards the first, so the engine stays nearer its peak between shifts.
    private static float[] Close(float[] gears) => gears.Select((g, i) => i == 0 ? g : g + (gears[0] - g) * 0.12f).ToArray();
}
