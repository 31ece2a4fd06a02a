/*
 * Compares the dirt gathered and fuel burnt by a simulated car in three runs: full throttle on
 * plain ground, full throttle on dusty ground, and idling. Drive builds a new host, ground and car
 * for each run, so no state carries over. The test then compares the runs with each other by ratio
 * instead of expecting exact amounts.
 */
using System.Numerics;
using Orvanta.Vehicle.DirtSystem;
using Orvanta.Vehicle.FuelSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class DrivingWearTests
{
    /// <summary>Drives a rig car for four seconds at <paramref name="throttle"/> on the road or on dusty ground; returns dirt gained and litres burnt.</summary>
    private static (float Dirt, float Litres) Drive(float throttle, bool dusty)
    {
        using var host = VehicleRig.Host();
        var ground = new SceneObject("Ground") { Tag = dusty ? "Dirt" : "Untagged" };
        // The box is 1 m thick, so its top face lies at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
        var car = VehicleRig.Car("Car", new Vector3(0f, 0.8f, 0f), build: root =>
        {
            root.AddComponent<FuelTank>(t => t.Amount = 40f);
            root.AddComponent<FuelTankModule>();
        });
        // Only the tag \"Dirt\" has an entry, so ground tagged \"Untagged\" matches none and
        // counts as road.
        car.GroundDetection = new GroundDetectionPreset { GroundsByTag = [("Dirt", new GroundType("Dirt", Dusty: true))] };
        var dirt = car.SceneObject.AddComponent<DirtableVehicle>(d => d.dirtAmount = 0.1f);
        car.SceneObject.AddComponent<DrivingDirtSource>(s =>
        {
            s.vehicle = dirt;
            // Strong rates, so a few seconds of driving show.
            s.dirtPerKilometre = 0.5f;
            s.offRoadDirtPerKilometre = 5f;
        });
        var fuel = car.SceneObject.GetComponent<FuelTankModule>()!;
        // The car gets a second to settle on the ground before the engine starts.
        host.Step(1f);
        car.Input.Throttle = throttle;
        car.Engine.Start();
        host.Step(4f);
        return (dirt.GetDirtAmount() - 0.1f, 40f - fuel.Amount);
    }

    [Fact]
    public void Driving_dirties_the_car_more_off_road_and_throttle_burns_more_fuel_than_idling()
    {
        var road = Drive(1f, dusty: false);
        var offRoad = Drive(1f, dusty: true);
        var idle = Drive(0f, dusty: false);

        Assert.True(road.Dirt > 0f);
        // The two rates differ tenfold, so a factor of three leaves room for differences between
        // the runs.
        Assert.True(offRoad.Dirt > road.Dirt * 3f, $"Off road {offRoad.Dirt}, road {road.Dirt}.");
        Assert.True(idle.Dirt < road.Dirt * 0.05f, $"Standing {idle.Dirt}, road {road.Dirt}.");
        Assert.True(idle.Litres > 0f);
        Assert.True(road.Litres > idle.Litres * 3f, $"Throttle {road.Litres} l, idle {idle.Litres} l.");
    }
}
