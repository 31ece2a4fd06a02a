using System.Numerics;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Engine.Tests.Traffic;

public sealed class TrafficSystemTests : IDisposable
{
    private readonly TestHost _host = new() { FrameSeconds = 0.02f };
    private readonly ObjectTemplate _car = new("Traffic Car", root => root.Name = "Traffic Car");

    public void Dispose() => _host.Dispose();

    /// <summary>A one-way square ring of four 200 m lanes round the origin, each leading into the next.</summary>
    private static TrafficLaneGraph Ring(float speedLimit = 14f)
    {
        var graph = new TrafficLaneGraph();
        var corners = new[] { new Vector3(-100, 0, -100), new Vector3(-100, 0, 100), new Vector3(100, 0, 100), new Vector3(100, 0, -100) };
        var lanes = Enumerable.Range(0, 4).Select(i => graph.AddLane([corners[i], corners[(i + 1) % 4]], speedLimit)).ToArray();
        for (var i = 0; i < 4; i++) graph.Connect(lanes[i], lanes[(i + 1) % 4]);
        return graph;
    }

    private TrafficSystem Traffic(TrafficLaneGraph graph, Transform? player, int maxCars = 8) =>
        new SceneObject("Traffic").AddComponent<TrafficSystem>(t =>
        {
            t.LaneGraph = graph;
            t.CarTemplate = _car;
            t.PlayerTransform = player;
            t.MaxCars = maxCars;
        });

    private static Transform Player(Vector3 position)
    {
        var player = new SceneObject("Player");
        player.Transform.Position = position;
        return player.Transform;
    }

    private static float DistanceToLane(TrafficLane lane, Vector3 point)
    {
        var best = float.PositiveInfinity;
        for (var i = 1; i < lane.Points.Count; i++)
        {
            var a = lane.Points[i - 1];
            var ab = lane.Points[i] - a;
            var t = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(a + ab * t, point));
        }
        return best;
    }

    [Fact]
    public void Cars_fill_up_round_the_player_and_keep_to_their_lanes_heading_along_them()
    {
        var traffic = Traffic(Ring(), Player(Vector3.Zero));

        _host.Step(10f);

        Assert.Equal(8, traffic.Cars.Count);
        foreach (var car in traffic.Cars)
        {
            Assert.True(DistanceToLane(car.Lane, car.Body.Transform.Position) < 1e-3f);
            var (_, forward) = car.Lane.Evaluate(car.Distance);
            Assert.True(Vector3.Dot(car.Body.Transform.Forward, forward) > 0.999f);
            Assert.InRange(car.Speed, 0f, car.Lane.SpeedLimit);
        }
        Assert.All(traffic.Cars, c => Assert.Equal("Traffic Car", c.Body.Name));
        Assert.Equal(8, traffic.Cars.Select(c => c.Body).Distinct().Count());
    }

    [Fact]
    public void Faster_cars_close_up_but_keep_their_spacing_behind_slower_ones()
    {
        // A circle of two halves: a fast one at 25 m/s into a slow one at 6 m/s, where the cars bunch up.
        var graph = new TrafficLaneGraph();
        Vector3 At(int i) => new Vector3(MathF.Sin(i * MathF.Tau / 32), 0, MathF.Cos(i * MathF.Tau / 32)) * 100f;
        var fast = graph.AddLane(Enumerable.Range(0, 17).Select(At).ToArray(), 25f);
        var slow = graph.AddLane(Enumerable.Range(16, 17).Select(At).ToArray(), 6f);
        graph.Connect(fast, slow);
        graph.Connect(slow, fast);
        var traffic = Traffic(graph, Player(Vector3.Zero), maxCars: 12);
        traffic.SpawnDistanceMin = 0f;

        var closest = float.PositiveInfinity;
        for (var t = 0f; t < 30f; t += 0.02f)
        {
            _host.Step();
            if (t < 2f) continue;
            foreach (var a in traffic.Cars)
                foreach (var b in traffic.Cars)
                    if (a != b) closest = MathF.Min(closest, Vector3.Distance(a.Body.Transform.Position, b.Body.Transform.Position));
        }

        Assert.Equal(12, traffic.Cars.Count);
        Assert.InRange(closest, traffic.CarSpacing * 0.9f, traffic.CarSpacing * 2f);
    }

    [Fact]
    public void Cars_far_from_the_player_go_and_none_come_where_no_lane_is_in_reach()
    {
        var player = Player(Vector3.Zero);
        var traffic = Traffic(Ring(), player);
        _host.Step(5f);
        var bodies = traffic.Cars.Select(c => c.Body).ToArray();

        player.Position = new Vector3(1000, 0, 0);
        _host.Step(2f);

        Assert.Empty(traffic.Cars);
        Assert.All(bodies, b => Assert.False(b.Exists()));
    }

    [Fact]
    public void A_car_at_the_end_of_a_lane_that_leads_nowhere_leaves()
    {
        var graph = new TrafficLaneGraph();
        graph.AddLane([new Vector3(0, 0, 50), new Vector3(0, 0, 140)], 30f);
        var traffic = Traffic(graph, Player(Vector3.Zero), maxCars: 1);
        traffic.SpawnDistanceMin = 0f;
        _host.Step();
        var first = traffic.Cars.Single();

        _host.Step(4f);

        Assert.False(first.Body.Exists());
        Assert.DoesNotContain(first, traffic.Cars);
    }

    [Fact]
    public void Switching_traffic_off_removes_its_cars_and_without_a_player_none_come()
    {
        var traffic = Traffic(Ring(), Player(Vector3.Zero));
        _host.Step(5f);
        Assert.NotEmpty(traffic.Cars);

        traffic.Enabled = false;
        _host.Step();
        Assert.Empty(traffic.Cars);

        traffic.PlayerTransform = null;
        traffic.Enabled = true;
        _host.Step(2f);
        Assert.Empty(traffic.Cars);
    }

    [Fact]
    public void Lanes_need_two_different_points_and_join_only_lanes_of_their_graph()
    {
        var graph = new TrafficLaneGraph();
        var other = new TrafficLaneGraph().AddLane([Vector3.Zero, Vector3.UnitZ], 10f);

        Assert.Throws<ArgumentException>(() => graph.AddLane([Vector3.Zero], 10f));
        Assert.Throws<ArgumentException>(() => graph.AddLane([Vector3.Zero, Vector3.Zero], 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.AddLane([Vector3.Zero, Vector3.UnitZ], 0f));
        var lane = graph.AddLane([Vector3.Zero, Vector3.UnitZ, Vector3.UnitZ, new Vector3(0, 0, 2)], 10f);
        Assert.Equal(3, lane.Points.Count);
        Assert.Throws<ArgumentException>(() => graph.Connect(lane, other));
    }
}
