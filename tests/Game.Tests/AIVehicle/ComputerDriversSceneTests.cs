using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Content;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Engine;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class ComputerDriversSceneTests
{
    [Fact]
    public void The_ring_cars_lap_on_their_road_and_the_block_car_shuttles_between_its_stops()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.FirstScene = ComputerDriversScene.SceneName;
            o.LoadFirstScene = true;
        });
        host.FrameSeconds = 0.02f;
        var ringCars = new[] { "Blue Car", "Red Car", "Yellow Car" }.Select(n => SceneObject.Find(n)!.GetComponent<AIVehicleController>()!).ToArray();
        var shuttle = SceneObject.Find("Green Car")!.GetComponent<AIVehicleController>()!;
        var travelled = new float[ringCars.Length];
        var last = ringCars.Select(c => c.Transform.Position).ToArray();
        var worst = 0f;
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
                worst = MathF.Max(worst, MathF.Abs(fromCentre - ComputerDriversScene.RingRadius));
            }
            stops.Add(SceneObject.Find("Shuttle Destination")!.Transform.Position);
        }

        Assert.All(travelled, d => Assert.True(d > 200f, $"a ring car drove only {d:0} m"));
        Assert.True(worst < ComputerDriversScene.RingWidth / 2f, $"a ring car strayed {worst:0.0} m from the middle of the ring");
        Assert.Equal(2, stops.Count);
        Assert.True(shuttle.IsFollowing || shuttle.Navigator is SmartNavigator);
        Assert.False(host.Logged("Source and Target can only be has been on NavMesh"));
    }
}
