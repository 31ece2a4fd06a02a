/*
 * Runs the car wash from entry to clean car and checks its panel, area, animator, coins and stored
 * dirt. A test places a dirty car at the origin, where the bay stands, and steps the host past the
 * one-second wait so that the panel takes the car. It then calls StartWash and steps on through
 * the ten seconds of washing. Game time moves through Host.Step, so the order of moving, stepping
 * and starting decides the outcome. Dirt is stored under the car's name plus "_dirt", which ties
 * cars of the same name to the same entry.
 */
using System.Numerics;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle.DirtSystem;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class WashTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.96f, false)]
    [InlineData(1.1f, true)]
    public void The_wash_panel_opens_only_for_a_vehicle_still_inside_after_a_second(float stay, bool shown)
    {
        using var fixture = new ServiceFixture();
        var (_, _, panel) = fixture.WashBay();
        var car = ServiceFixture.DirtyCar("Car", 0.8f);
        fixture.Host.Step();

        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(stay);
        car.Transform.Position = ServiceFixture.Away;
        // Two more seconds pass with the car outside. In the 0.96 row that makes 2.96 seconds in
        // all, so a timer that kept running after the exit would wrongly open the panel.
        fixture.Host.Step(2f);

        // In the 1.1 row the panel still holds its vehicle after the car has left, although the
        // menu is closed again.
        Assert.Equal(shown, panel.Vehicle is not null);
        Assert.False(panel.Menu!.IsShowing);
    }

    [Fact]
    public void A_ten_second_wash_charges_its_price_ends_clean_and_is_stored()
    {
        // A fresh name for each run keeps stored dirt of earlier runs out of the result.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-wash-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var fixture = new ServiceFixture(folder))
            {
                var (area, animator, panel) = fixture.WashBay(price: 20);
                var car = ServiceFixture.DirtyCar("Car", 0.8f);
                // The dirt shows on the body's second material; the first (glass) is left alone.
                var renderer = car.SceneObject.AddComponent<MeshRenderer>(r => r.SharedMaterials = [new Material("Glass"), new Material("Body")]);
                car.SceneObject.AddComponent<VehicleDirtinessEffect>(e =>
                {
                    e.vehicle = car.dirtableVehicle;
                    e.vehicleBodyMesh = renderer;
                    e.material = 1;
                });
                car.Transform.Position = Vector3.Zero;
                fixture.Host.Step(1.2f);
                Assert.True(panel.Menu!.IsShowing);
                Assert.Equal("20$", panel.priceText!.Text);

                panel.StartWash();
                // The price of 20 leaves 80, so the fixture's default balance is 100.
                Assert.Equal(80f, fixture.Coins.GetValue());
                Assert.True(panel.IsWashing);
                Assert.False(panel.Menu.IsShowing);
                Assert.True(animator.SceneObject.GetComponent<Animator>()!.IsTriggerSet(Animator.StringToHash("Wash")));
                // A second start during the wash must not charge again, or the balance would fall
                // to 60.
                panel.StartWash();
                Assert.Equal(80f, fixture.Coins.GetValue());

                fixture.Host.Step(5f);
                // Halfway through, the dirt must lie between the start and clean; a steady fall
                // from 0.8 would give 0.4 here.
                Assert.InRange(car.dirtableVehicle!.GetDirtAmount(), 0.05f, 0.75f);
                // Together with the 5 seconds before, this makes 10.1, just past the end of the
                // wash.
                fixture.Host.Step(5.1f);

                Assert.Equal(0f, car.dirtableVehicle.GetDirtAmount());
                Assert.False(panel.IsWashing);
                Assert.False(area.IsWashing(car));
                Assert.Null(animator.Vehicle);
                // The fallback of 1 makes a missing entry fail, so a zero here proves that the
                // clean state was written.
                Assert.Equal(0f, TovikDB.Get("Car_dirt", 1f));
                // Clean bodies approach the top of the dissolve range.
                fixture.Host.Step(8f);
                Assert.InRange(renderer.GetMaterial(1).GetFloat(VehicleDirtinessEffect.DissolveProperty), 0.7f, 0.75f);
                Assert.Equal(0f, renderer.GetMaterial(0).GetFloat(VehicleDirtinessEffect.DissolveProperty));
            }
            // The first fixture is disposed by now, so this one has to read the dirt from the
            // folder. The new car asks for 0.8 but has the same name, and the stored 0 wins.
            using (new ServiceFixture(folder))
            {
                var again = ServiceFixture.DirtyCar("Car", 0.8f);
                Assert.Equal(0f, again.dirtableVehicle!.GetDirtAmount());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_the_coins_the_wash_does_not_start()
    {
        using var fixture = new ServiceFixture(coins: 10f);
        var (area, _, panel) = fixture.WashBay(price: 20);
        var car = ServiceFixture.DirtyCar("Car", 0.8f);
        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(1.2f);

        panel.StartWash();

        Assert.False(area.IsWashing(car));
        Assert.Equal(10f, fixture.Coins.GetValue());
        Assert.True(fixture.Host.Logged("Not enough Coins for the wash", LogLevel.Warning));
    }

    [Fact]
    public void A_started_wash_runs_its_full_time_after_the_vehicle_drove_out()
    {
        using var fixture = new ServiceFixture();
        var (_, animator, panel) = fixture.WashBay(price: 0);
        var car = ServiceFixture.DirtyCar("Car", 0.8f);
        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(1.2f);
        panel.StartWash();
        fixture.Host.Step(2f);

        car.Transform.Position = ServiceFixture.Away;
        // The wash is now 5 seconds old with the car outside for 3 of them. The next 5.2 seconds
        // bring it to 10.2, past its full time.
        fixture.Host.Step(3f);
        Assert.Same(car, animator.Vehicle);
        Assert.True(panel.IsWashing);

        fixture.Host.Step(5.2f);
        Assert.Null(animator.Vehicle);
        Assert.False(panel.IsWashing);
        Assert.Equal(0f, car.dirtableVehicle!.GetDirtAmount(), 3);
    }

    [Fact]
    public void A_wash_whose_vehicle_was_destroyed_stops_and_the_panel_can_wash_again()
    {
        using var fixture = new ServiceFixture();
        var (area, animator, panel) = fixture.WashBay(price: 0);
        var car = ServiceFixture.DirtyCar("Car", 0.8f);
        car.Transform.Position = Vector3.Zero;
        fixture.Host.Step(1.2f);
        panel.StartWash();
        fixture.Host.Step(2f);

        // The car disappears 2 seconds into the wash, so the animator, area and panel must let go
        // of it without the normal end being reached.
        EngineObject.Destroy(car.SceneObject);
        fixture.Host.Step(3);

        Assert.Null(animator.Vehicle);
        Assert.False(area.IsWashing(car));
        Assert.False(panel.IsWashing);

        // Washing a second car shows that no state of the broken wash blocks the panel.
        var other = ServiceFixture.DirtyCar("Other", 0.4f);
        other.Transform.Position = Vector3.Zero;
        fixture.Host.Step(1.2f);
        panel.StartWash();
        Assert.True(area.IsWashing(other));
    }

    /// <summary>
    /// A change of 0.04 is not stored and one of 0.06 is, so the threshold lies between them. The
    /// small tolerance in the loop's end condition keeps the last step from being lost to float
    /// rounding of the repeated 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.54f, false)]
    [InlineData(0.5f, 0.56f, true)]
    public void Dirt_is_stored_once_it_moved_past_the_threshold_from_the_stored_value(float start, float end, bool stored)
    {
        using var fixture = new ServiceFixture();
        var car = ServiceFixture.DirtyCar("Car", start);
        // Small steps, each below the threshold, add up against the stored value.
        for (var dirt = start; dirt <= end + 1e-6f; dirt += 0.01f) car.dirtableVehicle!.SetDirtAmount(dirt);
        Assert.Equal(stored, TovikDB.Has("Car_dirt"));
    }
}
