/*
 * Checks how the customisation settings of one car are limited, applied, saved and loaded. A
 * setter clamps its value and passes it on to the controller, wheels, materials or part objects,
 * while Save writes it to TovikDB under the setting's identifier. Building a CustomizedCar also
 * loads what is stored, so tests of loading fill the store first and create the car afterwards.
 * The host has to exist before either step.
 */
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Vehicle.VehicleCustomization;

public class CustomizationModelTests
{
    /// <summary>
    /// The front share is the balance clamped to 0..1 and the rear share is the rest: 1.3 gives 1
    /// and 0, -0.2 gives 0 and 1, 0.25 gives 0.25 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1f, 0f)]
    [InlineData(-0.2f, 0f, 1f)]
    [InlineData(0.25f, 0.25f, 0.75f)]
    public void A_balance_is_clamped_to_one_and_split_between_the_axles(float balance, float front, float rear)
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        car.Brakes.BrakeBalance.SetBalance(balance);
        Assert.Equal(front, car.Brakes.BrakeBalance.FrontPercent, 4);
        Assert.Equal(rear, car.Brakes.BrakeBalance.RearPercent, 4);
        // The shares arrive as brake coefficients of the wheel groups, found by the axle names
        // that the balance was given.
        Assert.Equal(front, car.Controller.Powertrain.FindWheelGroup("Front")!.BrakeCoefficient, 4);
        Assert.Equal(rear, car.Controller.Powertrain.FindWheelGroup("Rear")!.BrakeCoefficient, 4);
    }

    [Fact]
    public void Setting_the_rear_share_sets_the_front_to_the_rest_and_traction_biases_the_centre_differential()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        car.Traction.TractionBalance.SetRearPercent(0.3f);
        Assert.Equal(0.7f, car.Traction.TractionBalance.FrontPercent, 4);
        // The bias equals the rear share because the rear axle is output B of this differential.
        Assert.Equal(0.3f, car.Controller.Powertrain.FindDifferential("Center")!.BiasAB, 4);
    }

    [Fact]
    public void A_ranged_value_below_its_minimum_is_applied_stored_and_sent_as_the_minimum()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var height = car.Suspension.Heights[0];
        // The front height ranges from 0.15 to 0.4, so 0.01 becomes 0.15 before it reaches the
        // springs, the store or the network record.
        height.SetValue(0.01f);
        height.Save();
        Assert.Equal(0.15f, height.Value);
        Assert.All(height.wheels, w => Assert.Equal(0.15f, w.SpringLength));
        Assert.Equal(0.15f, TovikDB.Get(height.identifier, 0f));
        Assert.Equal(0.15f, CustomizableVehicleNetworkData.GetData(car.Vehicle).suspensionHeights![0]);
    }

    [Fact]
    public void Loading_a_paint_with_nothing_stored_applies_the_initial_values_with_three_events_and_paints_the_body()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var paint = car.Paints.BodyPaint;
        var events = 0;
        paint.OnValueChanged += () => events++;
        // Moves the colour away from its initial red, so that Load has something to put back.
        paint.SetColor(Color.Blue);
        // Starts the count again so that it covers Load alone.
        events = 0;

        paint.Load();

        // One event for each of the paint's three values: colour, metallic and reflection.
        Assert.Equal(3, events);
        Assert.Equal((Color.Red, 0.4f, 0.6f), (paint.Color, paint.Metallic, paint.Reflection));
        var material = car.BodyPaint;
        Assert.Equal(Color.Red, material.GetColor("_Color"));
        // Material 0 is the glass, which must not take the paint.
        Assert.NotEqual(Color.Red, car.BodyRenderer.GetMaterial(0).GetColor("_Color"));
        // The colour is written to two shader properties, and the reflection value goes to
        // "_Smoothness".
        Assert.Equal(Color.Red, material.GetColor("_BaseColor"));
        Assert.Equal(0.4f, material.GetFloat("_Metallic"));
        Assert.Equal(0.6f, material.GetFloat("_Smoothness"));
    }

    [Fact]
    public void A_wheel_offset_moves_both_sides_outward_from_the_positions_recorded_at_the_first_change()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var offset = car.Wheels.Offsets[0];
        offset.SetValue(0.05f);
        // The wheels start at -0.8 and 0.8, and the offset is added away from the centre on both
        // sides.
        Assert.Equal(new[] { -0.85f, 0.85f }, offset.wheels.Select(w => MathF.Round(w.Transform.LocalPosition.X, 4)));
        offset.SetValue(0.02f);
        // 0.02 gives 0.82 and not 0.87, because an offset counts from the recorded position and
        // does not add to the previous offset.
        Assert.Equal(new[] { -0.82f, 0.82f }, offset.wheels.Select(w => MathF.Round(w.Transform.LocalPosition.X, 4)));
        Assert.Equal(1.35f, offset.wheels[0].Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_previewed_rim_that_is_not_owned_is_shown_but_not_saved_and_loading_brings_back_the_owned_one()
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        // The second rim costs 200 coins and has not been bought, so selecting it is a preview.
        car.Rims.Select("car_rim_b");
        Assert.True(car.RimObjects[1].ActiveSelf);
        Assert.False(car.RimObjects[0].ActiveSelf);

        Assert.False(car.Rims.Save());
        Assert.True(host.Logged("Selection is not saved. Because the selected part is not purchased."));
        Assert.False(TovikDB.Has("car_rims"));

        // Nothing was stored, so loading falls back to the group's default item, the rim owned
        // from the start.
        car.Rims.Load();
        Assert.Equal("car_rim_a", car.Rims.GetCurrentSelection<WheelRim>()!.Identifier);
        Assert.True(car.RimObjects[0].ActiveSelf);
    }

    /// <summary>
    /// The second row names the spoiler that is already selected by default. Neither row may raise
    /// the change event or alter the selection.
    /// </summary>
    [Theory]
    [InlineData("nobody", "Unidentified item does not selected : nobody")]
    [InlineData("car_none", "Item is already selected!")]
    public void Selecting_an_unknown_or_the_current_part_only_logs(string identifier, string log)
    {
        using var host = VehicleRig.Host();
        var car = new CustomizedCar();
        var changes = 0;
        car.Spoilers.OnSelectionChanged += () => changes++;
        car.Spoilers.Select(identifier);
        Assert.True(host.Logged(log));
        Assert.Equal(0, changes);
        Assert.Equal("car_none", car.Spoilers.GetCurrentSelection<Spoiler>()!.Identifier);
    }

    [Fact]
    public void Saved_values_come_back_when_the_vehicle_wakes_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-custom-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new TestHost(o => o.DataFolder = folder))
            {
                var car = new CustomizedCar();
                car.Suspension.Heights[1].SetValue(0.2f);
                car.Paints.BodyPaint.SetColor(Color.Green);
                // The rim has to be bought before the loop below, since Save refuses a selected
                // part that is not owned.
                car.Rims.rimOptions[1].Purchase();
                car.Rims.Select("car_rim_b");
                foreach (var member in car.Vehicle.customizationGroups.SelectMany(g => g.Members)) member.Save();
            }
            // A new host on the same folder and a car with the same key: the values can come back
            // through the files alone.
            using (new TestHost(o => o.DataFolder = folder))
            {
                var car = new CustomizedCar();
                Assert.Equal(0.2f, car.Suspension.Heights[1].Value);
                Assert.Equal(Color.Green, car.BodyPaint.GetColor("_Color"));
                Assert.True(car.RimObjects[1].ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows are a JSON object cut off in the middle, an empty file, a text where a number
    /// belongs, and a path that cannot be opened as a file.
    /// </summary>
    [Theory]
    [InlineData("car_body", "{\"r\":1.0,\"g\":0.")]
    [InlineData("car_body", "")]
    [InlineData("car_height_front", "\"NaN\"")]
    [InlineData("car_height_front", null)]
    public void A_damaged_or_unreadable_file_leaves_only_its_own_value_initial_and_every_group_loads(string key, string? fileText)
    {
        // A failed load is expected to end as an error in the host's log, so the host must not
        // throw it on to the test.
        using var host = new TestHost { RethrowExceptions = false };
        TovikDB.Set("car_body", Color.Green);
        TovikDB.Set("car_height_front", 0.2f);
        TovikDB.Set("car_damping_rear", 2000f);
        TovikDB.Set("car_steer", 40f);
        // The store keeps one file per key, which lets a single value be damaged while its
        // neighbours stay readable.
        var file = Path.Combine(TovikDBConstants.DATABASE_PATH, key + ".data");
        // The file has to go first, because a directory cannot be created at a path where a file
        // exists.
        File.Delete(file);
        // No text stands for a file the store cannot open at all.
        if (fileText is null) Directory.CreateDirectory(file);
        else File.WriteAllText(file, fileText);

        var car = new CustomizedCar();

        Assert.Equal(key == "car_body" ? Color.Red : Color.Green, car.Paints.BodyPaint.Color);
        Assert.Equal(key == "car_height_front" ? 0.3f : 0.2f, car.Suspension.Heights[0].Value);
        // No rear height was stored, so it has its initial 0.3 in every row.
        Assert.Equal(0.3f, car.Suspension.Heights[1].Value);
        Assert.Equal(2000f, car.Suspension.Dampings[1].Value);
        Assert.Equal(40f, car.Wheels.SteerAngle.Value);
        // Exactly one error may appear, and it has to name the damaged key in quotes.
        Assert.Single(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_values_outside_their_ranges_load_clamped_into_them()
    {
        using var host = new TestHost();
        TovikDB.Set("car_height_front", 5f);
        TovikDB.Set("car_damping_front", 0f);
        TovikDB.Set("car_body_metallic", 3f);
        TovikDB.Set("car_body", new Color(2f, -1f, 0.5f, 1f));

        var car = new CustomizedCar();

        // Height 5 drops to the maximum 0.4, damping 0 rises to the minimum 1000 and metallic 3
        // becomes 1. The colour is clamped per channel: 2 becomes 1, -1 becomes 0 and 0.5 stays.
        Assert.Equal(0.4f, car.Suspension.Heights[0].Value);
        Assert.Equal(1000f, car.Suspension.Dampings[0].Value);
        Assert.Equal(1f, car.Paints.BodyPaint.Metallic);
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), car.Paints.BodyPaint.Color);
    }
}
