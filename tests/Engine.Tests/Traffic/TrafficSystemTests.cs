/*
 * Steps the traffic simulation in a TestHost and checks what its cars do on small lane graphs.
 * TrafficFixture supplies the manager, with a player position and a car limit, and in most tests
 * the graph as well. Each simulation test then steps the host and reads traffic.Cars, which
 * changes as the frames run. The last test works on TrafficLaneGraph alone and needs no host.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Engine.Tests.Traffic;

public sealed class TrafficSystemTests
{
    [Fact]
    public void Cars_fill_up_to_the_limit_and_stay_on_their_lanes_lap_after_lap()
    {
        using var host = new TestHost();
        var graph = TrafficFixture.SquareLoop();
        var traffic = TrafficFixture.Manager(graph, new Vector3(50f, 0f, 50f), maxCars: 6);
        var travelled = 0f;

        // One minute at 60 frames a second, checked after each frame, so that a car off its lane
        // for a single frame still fails the test.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            foreach (var car in traffic.Cars)
            {
                Assert.Contains(car.Lane, graph.Lanes);
                Assert.InRange(car.DistanceOnLane, 0f, car.Lane.Length);
                // Lane distance and transform describe the same place, so they must agree to
                // within a millimetre. The nearest-lane search below then checks the position
                // without relying on the car's own Lane.
                Assert.True(Vector3.Distance(car.Lane.PointAt(car.DistanceOnLane), car.Transform.Position) < 1e-3f);
                graph.FindNearest(car.Transform.Position, out _, out var away);
                Assert.True(away < 1e-3f, $"A car is {away} m off the lanes.");
                travelled += car.Speed / 60f;
            }
        }

        Assert.Equal(6, traffic.Cars.Count);
        // This asks for 400 m per car, about 6.7 m/s over the minute, so cars that stay on their
        // lanes but stand for long still fail.
        Assert.True(travelled > 6 * 400f, $"The cars drove only {travelled} m in a minute.");
        Assert.Equal(6, EngineObject.FindAll<TrafficCar>().Count);
    }

    [Fact]
    public void Cars_far_from_the_player_are_removed_and_none_spawn_out_of_range_or_too_near()
    {
        using var host = new TestHost();
        var graph = TrafficFixture.SquareLoop();
        var traffic = TrafficFixture.Manager(graph, new Vector3(0f, 0f, 0f), maxCars: 8, minSpawnDistance: 60f);
        // The despawn distance lies beyond the spawn ring of 60 to 120 m, so a newly spawned car
        // is not at once out of range.
        traffic.SpawnDistanceMax = 120f;
        traffic.DespawnDistance = 150f;

        host.Step();
        Assert.NotEmpty(traffic.Cars);
        foreach (var car in traffic.Cars)
            Assert.InRange(GroundDistance(car.Transform.Position, Vector3.Zero), 60f, 120f);

        // The cars were within 120 m of the origin and the player is now about 1414 m from it, so
        // they are all far past the 150 m limit. The further 5 s show that none spawn out of range
        // either.
        traffic.PlayerTransform!.Position = new Vector3(1000f, 0f, 1000f);
        host.Step();
        Assert.Empty(traffic.Cars);
        host.Step(5f);
        Assert.Empty(traffic.Cars);
        Assert.Empty(EngineObject.FindAll<TrafficCar>());
    }

    [Fact]
    public void Cars_queue_behind_an_obstacle_without_touching_and_none_passes_it()
    {
        using var host = new TestHost();
        var graph = new TrafficLaneGraph();
        // The lane runs straight along Z from zero, so DistanceOnLane equals the Z coordinate and
        // can be compared directly with the obstacle's 280.
        var lane = graph.AddLane([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 300f)], 14f);
        var traffic = TrafficFixture.Manager(graph, new Vector3(0f, 0f, 150f), maxCars: 5);
        var obstacle = new SceneObject("Stopped Car");
        // Half a metre beside the lane's line, so the cars must also react to an obstacle that is
        // not exactly on it.
        obstacle.Transform.Position = new Vector3(0.5f, 0f, 280f);
        traffic.Obstacles.Add(obstacle.Transform);

        host.Step(60f);

        var queue = traffic.Cars.OrderByDescending(c => c.DistanceOnLane).ToList();
        Assert.Equal(5, queue.Count);
        Assert.All(queue, c => Assert.Equal(lane, c.Lane));
        Assert.All(queue, c => Assert.True(c.Speed < 0.1f, $"A car still moves at {c.Speed} m/s."));
        Assert.True(queue[0].DistanceOnLane + queue[0].Length * 0.5f < 280f, "The first car reached the obstacle.");
        for (var i = 1; i < queue.Count; i++)
        {
            // DistanceOnLane refers to the middle of a car, so half of both lengths comes off: two
            // 4 m cars with centres 7 m apart leave a gap of 3 m.
            var gap = queue[i - 1].DistanceOnLane - queue[i].DistanceOnLane - (queue[i - 1].Length + queue[i].Length) * 0.5f;
            Assert.InRange(gap, 1f, 6f);
        }
    }

    [Fact]
    public void One_approach_at_a_time_crosses_a_junction_both_get_through_and_stop_signs_are_kept()
    {
        using var host = new TestHost();
        var (graph, eastThrough, northThrough) = TrafficFixture.Crossing();
        var traffic = TrafficFixture.Manager(graph, Vector3.Zero, maxCars: 12);
        var crossedEast = new HashSet<TrafficCar>();
        var crossedNorth = new HashSet<TrafficCar>();
        // Single throws unless the crossing has exactly one lane with a stop sign.
        var southApproach = graph.Lanes.Single(l => l.MustStop);
        var slowestAtStopLine = new Dictionary<TrafficCar, float>();

        for (var frame = 0; frame < 90 * 60; frame++)
        {
            host.Step();
            var east = traffic.Cars.Where(c => c.Lane == eastThrough).ToList();
            var north = traffic.Cars.Where(c => c.Lane == northThrough).ToList();
            Assert.False(east.Count > 0 && north.Count > 0, "Cars of both roads are in the junction at once.");
            crossedEast.UnionWith(east);
            // Add returns true just the first time a car is seen in the junction, so its approach
            // is judged once. A car never seen near the stop line has no entry and is skipped.
            foreach (var car in north)
                if (crossedNorth.Add(car) && slowestAtStopLine.TryGetValue(car, out var slowest))
                    Assert.True(slowest < 0.5f, $"A car ran the stop sign, slowing only to {slowest} m/s.");
            // Keeps the lowest speed within the last 3 m of the approach. A car without an entry
            // starts from float.MaxValue, so its first speed is stored as it is: speeds of 4, 0.3
            // and 2 leave 0.3.
            foreach (var car in traffic.Cars.Where(c => c.Lane == southApproach && c.DistanceOnLane > southApproach.Length - 3f))
                slowestAtStopLine[car] = MathF.Min(car.Speed, slowestAtStopLine.GetValueOrDefault(car, float.MaxValue));
        }

        Assert.True(crossedEast.Count >= 5, $"Only {crossedEast.Count} cars crossed eastwards.");
        Assert.True(crossedNorth.Count >= 5, $"Only {crossedNorth.Count} cars crossed northwards.");
    }

    [Fact]
    public void A_car_destroyed_inside_a_junction_gives_the_junction_back()
    {
        using var host = new TestHost();
        var (graph, eastThrough, northThrough) = TrafficFixture.Crossing();
        var traffic = TrafficFixture.Manager(graph, Vector3.Zero, maxCars: 12);
        // There must be a car inside the junction first, or the next line would destroy nothing
        // and the test would prove nothing.
        Assert.True(host.RunUntil(() => traffic.Cars.Any(c => c.Lane == eastThrough || c.Lane == northThrough), 60f));
        // ToList fixes the selection before the first Destroy, so a change to traffic.Cars cannot
        // disturb the loop. Junction indexes start at 0, so 0 is a real junction.
        foreach (var car in traffic.Cars.Where(c => c.Lane.Junction == 0).ToList()) EngineObject.Destroy(car.SceneObject);

        var crossedAfter = new HashSet<TrafficCar>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            crossedAfter.UnionWith(traffic.Cars.Where(c => c.Lane.Junction == 0));
        }
        // A junction still reserved for a destroyed car would keep others waiting, and the count
        // would fall short.
        Assert.True(crossedAfter.Count >= 4, $"Only {crossedAfter.Count} cars crossed after the wreck.");
    }

    [Fact]
    public void Switching_traffic_off_removes_its_cars_and_without_a_player_none_come_and_none_go()
    {
        using var host = new TestHost();
        var traffic = TrafficFixture.Manager(TrafficFixture.SquareLoop(), new Vector3(50f, 0f, 50f), maxCars: 4);
        host.Step();
        Assert.Equal(4, traffic.Cars.Count);
        var player = traffic.PlayerTransform;
        // The cars are already at their limit of 4, so this part shows just that none are removed.
        // The empty start at the end of the test shows that none spawn.
        traffic.PlayerTransform = null;
        host.Step(1f);
        Assert.Equal(4, traffic.Cars.Count);
        traffic.PlayerTransform = player;

        traffic.Enabled = false;
        host.Step();
        Assert.Empty(traffic.Cars);
        Assert.Empty(EngineObject.FindAll<TrafficCar>());

        traffic.Enabled = true;
        traffic.PlayerTransform = null;
        host.Step(2f);
        Assert.Empty(traffic.Cars);
    }

    [Fact]
    public void A_lane_graph_rejects_unsound_lanes_and_finds_the_nearest_lane()
    {
        var graph = new TrafficLaneGraph();
        // Assert.Throws matches the exact type: a single point or a lane without length must give
        // ArgumentException itself, a zero third argument the derived ArgumentOutOfRangeException.
        Assert.Throws<ArgumentException>(() => graph.AddLane([Vector3.Zero], 10f));
        Assert.Throws<ArgumentException>(() => graph.AddLane([Vector3.One, Vector3.One], 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.AddLane([Vector3.Zero, Vector3.UnitX], 0f));
        Assert.Null(graph.FindNearest(Vector3.Zero, out _, out _));

        var a = graph.AddLane([new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)], 10f);
        var b = graph.AddLane([new Vector3(0f, 0f, 20f), new Vector3(10f, 0f, 20f)], 10f, junction: 2);
        // JunctionCount is one more than the highest index used, so index 2 alone gives 3.
        Assert.Equal(3, graph.JunctionCount);
        // Both lanes must belong to the graph that connects them.
        Assert.Throws<ArgumentException>(() => graph.Connect(a, new TrafficLaneGraph().AddLane([Vector3.Zero, Vector3.UnitZ], 5f)));

        // The nearest point is (10, 0, 4) on the second stretch: 10 m of the first plus 4 m make
        // 14 along, and the point lies 2 m away.
        Assert.Same(a, graph.FindNearest(new Vector3(12f, 0f, 4f), out var along, out var away));
        Assert.Equal(14f, along, 3);
        Assert.Equal(2f, away, 3);
        Assert.Same(b, graph.FindNearest(new Vector3(5f, 0f, 19f), out _, out _));
        // 15 m along is the whole first stretch of 10 m and 5 m of the second, which heads along
        // +Z.
        Assert.Equal(new Vector3(10f, 0f, 5f), a.PointAt(15f));
        Assert.Equal(Vector3.UnitZ, a.DirectionAt(15f));
    }

    /// <summary>
    /// Leaves out Y, so height plays no part in the check of the spawn range.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
