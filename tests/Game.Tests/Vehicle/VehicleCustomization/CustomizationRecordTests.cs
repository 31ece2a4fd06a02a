/*
 * Checks the network record that carries a car's customisation from one copy to another. GetData
 * reads the current state of a vehicle into a record, and SetData applies a record to a vehicle
 * without writing to the store. The tests apply a record and read a second one back from the
 * target, which shows what was accepted. Damaged records must leave the affected values as they
 * were and still apply the rest.
 */
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.VehicleCustomization;

public class CustomizationRecordTests
{
    [Fact]
    public void A_record_taken_from_one_copy_puts_the_same_customisation_on_another_without_saving()
    {
        using var host = VehicleRig.Host();
        var source = new CustomizedCar();
        // The values set here differ from the initial ones and lie inside their ranges, so a copy
        // left untouched would not match and clamping does not alter them.
        source.Paints.RimPaint.SetColor(Color.Blue);
        source.Paints.RimPaint.SetMetallic(0.9f);
        source.Suspension.Dampings[1].SetValue(2500f);
        source.Wheels.Cambers[0].SetValue(-2f);
        source.Wheels.Offsets[0].SetValue(0.04f);
        source.Wheels.SteerAngle.SetValue(40f);
        source.Brakes.BrakeBalance.SetBalance(0.3f);
        source.Traction.TractionBalance.SetBalance(0.8f);
        source.Spoilers.Select("car_wing");
        source.Rims.Select("car_rim_b");
        var record = CustomizableVehicleNetworkData.GetData(source.Vehicle);

        var copy = new CustomizedCar();
        CustomizableVehicleNetworkData.SetData(copy.Vehicle, record);

        Assert.Equivalent(record, CustomizableVehicleNetworkData.GetData(copy.Vehicle), strict: true);
        Assert.True(copy.Wing.ActiveSelf);
        // The wheel starts at -0.8 and moves outward by the offset of 0.04.
        Assert.Equal(-0.84f, copy.Wheels.Offsets[0].wheels[0].Transform.LocalPosition.X, 4);
        Assert.Equal(40f, copy.Controller.Steering.MaxSteeringAngle);
        // "car_rim" is the key of the rim paint, which was changed above. Both cars use the key
        // "car", so a save by either one would show up here.
        Assert.False(Orvanta.TovikDatabase.TovikDB.Has("car_rim"));
    }

    [Fact]
    public void Applying_a_record_equal_to_the_current_state_only_logs_the_two_parts_as_already_selected()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var before = CustomizableVehicleNetworkData.GetData(car.Vehicle);
        // Building the car may already log this message, so the test compares against a count
        // taken beforehand.
        var logsBefore = host.Logs.Count(l => l.Message == "Item is already selected!");

        CustomizableVehicleNetworkData.SetData(car.Vehicle, before);

        // The two messages come from the spoiler and the rim, the parts that are chosen by
        // identifier.
        Assert.Equal(logsBefore + 2, host.Logs.Count(l => l.Message == "Item is already selected!"));
        Assert.Equivalent(before, CustomizableVehicleNetworkData.GetData(car.Vehicle), strict: true);
    }

    // Each row spoils a record that would set the heights to 0.2 and 0.25; the heights start at 0.3.
    public static TheoryData<string, Action<CustomizableVehicleNetworkData>, float[]> DamagedRecords => new()
    {
        { "missing arrays", r => r.suspensionHeights = r.suspensionDampings = r.cambers = r.offsets = r.stiffnesses = null, [0.3f, 0.3f] },
        { "a short array", r => r.suspensionHeights = [0.2f], [0.2f, 0.3f] },
        { "values that are not numbers", r => { r.steerAngle = float.NaN; r.suspensionHeights = [float.PositiveInfinity, 0.25f]; r.brakeBalance = float.NaN; }, [0.3f, 0.25f] },
        { "a colour that is not a number", r => r.bodyPaintColor = new Color(float.NaN, 0f, 0f), [0.2f, 0.25f] },
        { "no part identifiers", r => r.spoilerIdentifier = r.rimIdentifier = null, [0.2f, 0.25f] },
    };

    /// <summary>
    /// Arrays are judged entry by entry: [0.2] sets the front height and leaves the rear at 0.3,
    /// while [infinity, 0.25] leaves the front at 0.3 and sets the rear.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_applied_only_where_it_is_complete_and_finite(string damage, Action<CustomizableVehicleNetworkData> spoil, float[] heights)
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var record = CustomizableVehicleNetworkData.GetData(car.Vehicle);
        record.suspensionHeights = [0.2f, 0.25f];
        // Runs after the good heights are in place, so a row can overwrite them or leave them to
        // be applied next to the damaged field.
        spoil(record);

        CustomizableVehicleNetworkData.SetData(car.Vehicle, record);

        var after = CustomizableVehicleNetworkData.GetData(car.Vehicle);
        Assert.Equal(heights, after.suspensionHeights);
        // Wheels come in pairs, front axle first, so the even indexes take one wheel per axle in
        // the order of the heights.
        Assert.Equal(heights, car.Controller.Wheels.Select(w => w.SpringLength).Where((_, i) => i % 2 == 0));
        Assert.True(float.IsFinite(car.Controller.Steering.MaxSteeringAngle), damage);
        Assert.True(float.IsFinite(car.Controller.Powertrain.WheelGroups[0].BrakeCoefficient));
        // The body keeps its red even in the row with the NaN colour, and the spoiler below keeps
        // its default even in the row without identifiers.
        Assert.Equal(Color.Red, car.BodyPaint.GetColor("_Color"));
        Assert.Equal("car_none", car.Spoilers.GetCurrentSelection<Spoiler>()!.Identifier);
    }
}
