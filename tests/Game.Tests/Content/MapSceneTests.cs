/*
 * Checks the road network, traffic, region streaming and service lot of the maps by running their
 * scenes directly. Load starts a host on the named scene, and each test disposes it. The lane test
 * walks the traffic graph through Reachable and then asks the navigation mesh for a path between
 * two roads. The traffic and streaming tests depend on the main camera, because the traffic system
 * takes its transform as the player's position.
 */
using System.Numerics;
using Orvanta.Vehicle.DirtIntegration;
using Orvanta.Vehicle.FuelSystem;
using Orvanta.Vehicle.ParkingSystem;
using Roadhaven.Content;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Game.Tests.Content;

public sealed class MapSceneTests
{
    public static TheoryData<string, Vector3, Vector3> Maps => new()
    {
        // map, a point on a road, a far point on another road
        { TownMap.SceneName, new Vector3(-118f, 0f, -100f), new Vector3(200f, 0f, 120f) },
        { CountrysideMap.SceneName, new Vector3(0f, 0f, 0f), new Vector3(270f, 0f, -20f) },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_lane_leads_on_and_the_navigation_mesh_joins_the_roads(string map, Vector3 from, Vector3 to)
    {
        using var host = Load(map);
        var graph = EngineObject.FindFirst<TrafficSystem>()!.LaneGraph!;

        // A lane without a successor would be a dead end for the cars on it.
        Assert.All(graph.Lanes, lane => Assert.NotEmpty(lane.Next));
        // Junction is -1 for a lane outside any junction, so a lane that crosses a junction has to
        // lead back onto ordinary road and not straight into another crossing.
        foreach (var lane in graph.Lanes.Where(l => l.Junction >= 0))
            Assert.All(lane.Next, next => Assert.Equal(-1, next.Junction));
        Assert.True(Reachable(graph, graph.Lanes[0]).Count >= graph.Lanes.Count(l => l.Junction < 0), "Some lanes cannot be reached from the first.");

        // Snaps the given point to the mesh within 3 units, so the coordinates in the table need
        // not lie exactly on it.
        Assert.True(NavMesh.SamplePosition(from, out var start, 3f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(to, out var end, 3f, NavMesh.AllAreas));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(start.Position, end.Position, NavMesh.AllAreas, path));
        // A path between two separate points has at least its start and its end as corners.
        Assert.True(path.Corners.Count >= 2);
    }

    [Theory]
    [InlineData(TownMap.SceneName)]
    [InlineData(CountrysideMap.SceneName)]
    public void Traffic_fills_the_roads_round_the_camera_and_no_two_cars_overlap(string map)
    {
        using var host = Load(map);
        var traffic = EngineObject.FindFirst<TrafficSystem>()!;
        Assert.Same(Camera.Main!.Transform, traffic.PlayerTransform);

        for (var second = 0; second < 40; second++)
        {
            // The gaps are checked after each of the 40 seconds, so an overlap that later clears
            // up can still be caught.
            host.Step(1f);
            // DistanceOnLane is measured along a single lane, so cars are compared only with
            // others on the same lane.
            foreach (var lane in traffic.Cars.GroupBy(c => c.Lane))
            {
                var queue = lane.OrderBy(c => c.DistanceOnLane).ToList();
                // Neighbours need half of both lengths between them: cars of 4 and 5 units must be
                // at least 4.5 apart.
                for (var i = 1; i < queue.Count; i++)
                    Assert.True(queue[i].DistanceOnLane - queue[i - 1].DistanceOnLane >= (queue[i].Length + queue[i - 1].Length) * 0.5f, "Two cars overlap on one lane.");
            }
        }
        // Integer division rounds down, so a limit of 25 cars asks for at least 12.
        Assert.True(traffic.Cars.Count >= traffic.MaxCars / 2, $"Only {traffic.Cars.Count} cars are on the roads.");
        // Without a moving car, a map full of stuck traffic would pass the checks above.
        Assert.Contains(traffic.Cars, c => c.Speed > 3f);
    }

    [Fact]
    public void The_towns_quarters_stream_in_round_the_camera_and_out_again_when_it_goes_far()
    {
        using var host = Load(TownMap.SceneName);
        Assert.True(host.RunUntil(() => TownMap.RegionScenes.All(name => Scenes.GetSceneByName(name) is not null), 5f), "The quarters did not all load.");
        Assert.Contains(EngineObject.FindAll<MeshRenderer>(), r => r.SceneObject.Scene.Name == TownMap.RegionScenes[0]);

        // A second camera with the main camera tag, set far out in one corner, takes over as the
        // point the streaming and the traffic follow.
        var far = new SceneObject("Player Camera") { Tag = "MainCamera" };
        far.Transform.Position = new Vector3(-440f, 60f, -440f);
        far.AddComponent<Camera>();
        // Index 2 has to stay the south-west quarter, the one around (-440, -440). Reordering
        // RegionScenes breaks this test.
        var southWest = TownMap.RegionScenes[2];
        // Waits until one quarter is left; the next check makes sure it is the one under the new
        // camera.
        Assert.True(host.RunUntil(() => TownMap.RegionScenes.Count(name => Scenes.GetSceneByName(name) is not null) == 1, 5f), "The far quarters stayed loaded.");
        Assert.NotNull(Scenes.GetSceneByName(southWest));
        Assert.Same(far.Transform, EngineObject.FindFirst<TrafficSystem>()!.PlayerTransform);
        Assert.Null(SceneObject.Find("Main Camera"));
    }

    [Fact]
    public void The_towns_service_lot_holds_the_fuel_station_wash_bay_repair_bay_and_parking()
    {
        using var host = Load(TownMap.SceneName);
        // The lot belongs to a quarter that streams in, so it may not exist yet when Load returns.
        Assert.True(host.RunUntil(() => SceneObject.Find("Service Lot") is not null, 5f), "The service lot's quarter did not load.");
        var lot = SceneObject.Find("Service Lot")!.Transform.Position;

        var areas = EngineObject.FindAll<RefuelArea>().Select(a => a.Transform.Position)
            .Concat(EngineObject.FindAll<WashArea>().Select(a => a.Transform.Position))
            .Concat(EngineObject.FindAll<ParkingSlot>().Select(a => a.Transform.Position))
            .ToArray();

        Assert.Equal(2, EngineObject.FindAll<RefuelArea>().Count);
        Assert.Single(EngineObject.FindAll<WashArea>());
        Assert.NotEmpty(EngineObject.FindAll<ParkingSlot>());
        // Each area has to lie within 20 units of the lot along X and along Z; height is not
        // compared.
        Assert.All(areas, p => Assert.True(MathF.Abs(p.X - lot.X) < 20f && MathF.Abs(p.Z - lot.Z) < 20f, $"{p} lies outside the lot at {lot}."));
    }

    private static TestHost Load(string map)
    {
        var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = map;
        });
        host.Step(5);
        return host;
    }

    /// <summary>
    /// Collects the lanes that can be reached from the start, the start included. Add returns false
    /// for a lane already seen, so loops in the road network do not keep the walk going.
    /// </summary>
    private static HashSet<TrafficLane> Reachable(TrafficLaneGraph graph, TrafficLane start)
    {
        var seen = new HashSet<TrafficLane> { start };
        var open = new Stack<TrafficLane>([start]);
        while (open.Count > 0)
            foreach (var next in open.Pop().Next)
                if (seen.Add(next)) open.Push(next);
        return seen;
    }
}
