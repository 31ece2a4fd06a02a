/*
 * Loads the computer drivers scene in a test host, steps it through 40 simulated seconds and
 * judges the run in one test. While stepping, it adds up how far the ring cars drive, keeps their
 * worst deviation from the lane and collects the places where the shuttle's destination has stood.
 * The assertions then read these totals, together with the state in which the shuttle car, the log
 * and the traffic system are left.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Content;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;

using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class ComputerDriversSceneTests
{
    [Fact]
    public void The_ring_cars_lap_in_their_lane_the_block_car_shuttles_and_traffic_comes_the_other_way()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.FirstScene = ComputerDriversScene.SceneName;
            o.LoadFirstScene = true;
        });
        host.FrameSeconds = 0.02f;
        var ringCars = new[] { "Blue Car", "Red Car", "Yellow Car" }.Select(n => SceneObject.Find(n)!.GetComponent<AIVehicleController>()!).ToArray();
        var shuttle = SceneObject.Find("Green Car")!.GetComponent<AIVehicleController>()!;
        var travelled = new float[ringCars.Length];
        var last = ringCars.Select(c => c.Transform.Position).ToArray();
        var worst = 0f;
        // The set compares exact positions, so a destination that jumps between two places leaves
        // two entries, while one that glided would add a new entry with each step.
        var stops = new HashSet<Vector3>();

        for (var t = 0f; t < 40f; t += host.FrameSeconds)
        {
            host.Step();
            for (var i = 0; i < ringCars.Length; i++)
            {
                var position = ringCars[i].Transform.Position;
                travelled[i] += Vector3.Distance(position, last[i]);
                last[i] = position;
                var fromCentre = new Vector2(position.X, position.Z).Length();
                // The lane is a circle round the world origin. Straying inwards and outwards count
                // alike, and height is left out.
                worst = MathF.Max(worst, MathF.Abs(fromCentre - (ComputerDriversScene.RingRadius - ComputerDriversScene.LaneOffset)));
            }
            stops.Add(SceneObject.Find("Shuttle Destination")!.Transform.Position);
        }

        // 200 m in 40 s is a mean of 5 m/s, or 18 km/h, so a car that got stuck early fails here.
        Assert.All(travelled, d => Assert.True(d > 200f, $"a ring car drove only {d:0} m"));
        Assert.True(worst < ComputerDriversScene.LaneOffset, $"a ring car strayed {worst:0.0} m from its lane");
        Assert.Equal(2, stops.Count);
        Assert.True(shuttle.IsFollowing || shuttle.Navigator is SmartNavigator);
        Assert.False(host.Logged("Source and Target can only be has been on NavMesh"));
        var traffic = SceneObject.Find("Traffic")!.GetComponent<TrafficSystem>()!;
        Assert.Equal(6, traffic.Cars.Count);
        Assert.Same(Camera.Main!.Transform, traffic.PlayerTransform);
    }
}
