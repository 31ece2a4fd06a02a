/*
 * Checks the scene components around splines: followers that move along a curve, projectors that
 * find the nearest point, and connectors that bridge two curves. Straight and Follower build the
 * usual setup, a line along +Z and an object moving on it, so expected places are simple sums of
 * speed and time. Movement happens only when the TestHost is stepped. A connector can itself be
 * used as a curve, which is why followers can travel on it and why connectors can form cycles.
 */
using System.Numerics;
using Orvanta.Spline;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Splines;

public sealed class SplineComponentTests
{
    /// <summary>A straight curve of <paramref name="length"/> along +Z from the object's origin.</summary>
    private static SplineBehaviour Straight(string name, float length, Vector3? at = null)
    {
        // The points are in the object's local space; the position given to the holder shifts the
        // curve in the world without changing its length.
        var spline = new LinearSpline();
        spline.Points.Add(new SplinePoint(Vector3.Zero));
        spline.Points.Add(new SplinePoint(new Vector3(0, 0, length)));
        var holder = new SceneObject(name);
        holder.Transform.Position = at ?? Vector3.Zero;
        return holder.AddComponent<SplineBehaviour>(b => b.Spline = spline);
    }

    /// <summary>
    /// The curve and speed are set in the AddComponent callback, so the follower already has both
    /// when this method returns.
    /// </summary>
    private static T Follower<T>(SplineBehaviour curve, float speed) where T : SplineFollower, new() =>
        new SceneObject("Follower").AddComponent<T>(f =>
        {
            f.SetSpline(curve);
            f.FollowSpeed = speed;
        });

    [Fact]
    public void A_follower_completes_once_at_the_end_and_stops_there()
    {
        using var host = new TestHost();
        var follower = Follower<SplineFollower>(Straight("Path", 10f), 2f);
        var completions = 0;
        follower.OnPathCompleted += () => completions++;

        // 4.9 s at speed 2 is 9.8 units, just short of the end at 10.
        host.Step(4.9f);
        Assert.Equal(0, completions);
        Assert.Equal(9.8f, follower.Transform.Position.Z, 1);

        // This step would reach 10.8, so the follower is held at 10 and completes. The following
        // step must neither move it nor raise the event again.
        host.Step(0.5f);
        host.Step(3f);

        Assert.Equal(1, completions);
        Assert.False(follower.IsFollow);
        Assert.Equal(10f, follower.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_loop_follower_carries_its_overshoot_in_the_same_frame()
    {
        using var host = new TestHost();
        var follower = Follower<SplineFollowerLoop>(Straight("Path", 10f), 1f);
        host.Step();
        // Placed outright, so the frame before it has no effect on the sums: 9.8 + 0.5 = 10.3,
        // which wraps to 0.3 on a curve of 10.
        follower.SetDistance(9.8f);

        host.Step(0.5f);

        Assert.Equal(0.3f, follower.Distance, 4);
        Assert.Equal(0.3f, follower.Transform.Position.Z, 4);
        Assert.True(follower.IsFollow);
    }

    [Fact]
    public void A_yoyo_follower_comes_back_turned_round_while_its_distance_counts_up()
    {
        using var host = new TestHost();
        var follower = Follower<SplineFollowerYoyo>(Straight("Path", 10f), 1f);
        host.Step();
        // The step goes 0.3 past the end. Distance restarts from the far end and reads 0.3, while
        // the place on the curve is 10 - 0.3 = 9.7 and the object faces -Z.
        follower.SetDistance(9.8f);

        host.Step(0.5f);

        Assert.True(follower.IsReverseFollow);
        Assert.Equal(0.3f, follower.Distance, 4);
        Assert.Equal(9.7f, follower.Transform.Position.Z, 4);
        Assert.Equal(-1f, follower.Transform.Forward.Z, 4);

        // Another unit of travel raises the distance to 1.3 and lowers Z to 8.7, so the two run in
        // opposite directions on the way back.
        host.Step(1f);
        Assert.Equal(1.3f, follower.Distance, 3);
        Assert.Equal(8.7f, follower.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(4f, 4f)]
    public void Follow_speed_is_never_negative(float set, float expected)
    {
        using var host = new TestHost();
        var follower = Follower<SplineFollower>(Straight("Path", 10f), 1f);

        follower.FollowSpeed = set;

        Assert.Equal(expected, follower.FollowSpeed);
    }

    /// <summary>
    /// A distance of 7 does not fit on a curve of 4, so it becomes 4, which is 100 percent.
    /// </summary>
    [Fact]
    public void Moving_to_a_shorter_spline_clamps_the_distance()
    {
        using var host = new TestHost();
        var follower = Follower<SplineFollower>(Straight("Long", 10f), 1f);
        host.Step();
        follower.SetDistance(7f);

        follower.SetSpline(Straight("Short", 4f));

        Assert.Equal(4f, follower.Distance);
        Assert.Equal(1f, follower.Percent);
    }

    [Fact]
    public void A_follower_starts_at_its_start_percent()
    {
        using var host = new TestHost();
        var follower = new SceneObject("Follower").AddComponent<SplineFollower>(f =>
        {
            f.SetSpline(Straight("Path", 10f, new Vector3(5, 0, 0)));
            f.StartPercent = 0.5f;
            // Stopped from the outset, so the later step cannot move it and the distance stays at
            // 5.
            f.StopFollowing();
        });

        // Checked before any step: half of 10 along Z plus the curve's own offset of 5 on X. The
        // start place is thus already taken when AddComponent returns.
        Assert.Equal(new Vector3(5, 0, 5), follower.Transform.Position);
        host.Step();
        Assert.Equal(5f, follower.Distance);
    }

    [Fact]
    public void The_closest_point_is_in_the_curve_local_frame()
    {
        using var host = new TestHost();
        var curve = Straight("Path", 40f);
        curve.GetClosestPoint(new Vector3(2, 0, 12), 0.1f, out var before);

        // Curve and query point move by the same 10 units, so a result in local space must not
        // change. The query takes world positions, the answer does not.
        curve.Transform.Position = new Vector3(10, 0, 0);
        curve.GetClosestPoint(new Vector3(12, 0, 12), 0.1f, out var after);

        Assert.Equal(before.Position, after.Position);
        Assert.Equal(before.Percent, after.Percent);
        Assert.Equal(12f, after.Position.Z, 1);
        Assert.Equal(0f, after.Position.X, 4);
    }

    [Fact]
    public void A_projector_keeps_the_closest_point_of_every_frame()
    {
        using var host = new TestHost();
        var curve = Straight("Path", 10f, new Vector3(0, 0, 100));
        var projector = new SceneObject("Probe").AddComponent<SplineProjector>(p => p.Spline = curve);

        // The probe moves only after the component exists, so the result has to come from the next
        // frame. The curve starts at Z 100, so world 104 is local 4.
        projector.Transform.Position = new Vector3(3, 0, 104);
        host.Step();

        Assert.Equal(4f, projector.ProjectResult.Position.Z, 1);
    }

    [Fact]
    public void A_connector_follower_takes_connectors_at_random_and_arrives_at_the_target_percent()
    {
        // A fixed seed makes the random choices repeat from run to run. Without it, twelve runs
        // could now and then all take the same connector and fail the last check.
        using var host = new TestHost(o => o.RandomSeed = 7);
        var main = Straight("Main", 10f);
        var left = Straight("Left", 20f, new Vector3(-10, 0, 20));
        var right = Straight("Right", 20f, new Vector3(10, 0, 20));
        var toLeft = new SceneObject("To left").AddComponent<SplineConnector>(c => { c.MainSpline = main; c.TargetSpline = left; c.TargetSplinePercent = 0.25f; });
        var toRight = new SceneObject("To right").AddComponent<SplineConnector>(c => { c.MainSpline = main; c.TargetSpline = right; c.TargetSplinePercent = 0.5f; });
        // Both connectors must be registered under the main curve before a follower gets to its
        // end, as that is where the choice is made.
        Assert.True(SplineConnectionManagement.TryGetConnectorCollection(main, out var registered));
        Assert.Equal(2, registered.Count);

        var taken = new HashSet<SplineConnector>();
        for (var run = 0; run < 12; run++)
        {
            var follower = Follower<SplineFollower>(main, 50f);
            var steering = follower.SceneObject.AddComponent<SplineConnectorFollower>();
            Assert.True(host.RunUntil(() => steering.CurrentConnector is not null, 1f));
            var connector = steering.CurrentConnector!;
            taken.Add(connector);
            // While crossing, the follower's curve is the connector itself; it is swapped for the
            // target curve on arrival.
            Assert.Same(connector, follower.SplineBehaviour);

            Assert.True(host.RunUntil(() => steering.CurrentConnector is null, 2f));
            Assert.Same(connector.TargetSpline, follower.SplineBehaviour);
            Assert.True(follower.IsFollow);
            // The follower may overshoot the entry point within the frame in which it arrives. The
            // margin of 0.1 is 2 units on a curve of 20.
            Assert.InRange(follower.Percent, connector.TargetSplinePercent, connector.TargetSplinePercent + 0.1f);
            // Removed so that the next run starts with a new follower at the beginning of the main
            // curve.
            EngineObject.Destroy(follower.SceneObject);
        }

        Assert.Equal(new[] { toLeft, toRight }.ToHashSet(), taken);
    }

    [Fact]
    public void A_connector_joins_the_main_end_to_the_target_point_and_follows_their_rebuilds()
    {
        using var host = new TestHost();
        var main = Straight("Main", 10f);
        var target = Straight("Target", 10f, new Vector3(20, 0, 0));
        var connector = new SceneObject("Connector").AddComponent<SplineConnector>(c => { c.MainSpline = main; c.TargetSpline = target; c.TargetSplinePercent = 0.5f; });

        Assert.Equal(new Vector3(0, 0, 10), connector.Evaluate(0f).Position);
        Assert.Equal(new Vector3(20, 0, 5), connector.Evaluate(1f).Position);

        ((LinearSpline)main.Spline).Points[1].position = new Vector3(0, 0, 30);
        // Moving a point alone changes nothing until the rebuild. The connector is not told
        // directly, so it must react to the main curve's rebuild.
        main.Spline.Rebuild();
        Assert.Equal(new Vector3(0, 0, 30), connector.Evaluate(0f).Position);

        // A disabled connector leaves the collection. The collection itself can still be fetched
        // and is then empty.
        connector.Enabled = false;
        SplineConnectionManagement.TryGetConnectorCollection(main, out var collection);
        Assert.Equal(0, collection!.Count);
    }

    [Fact]
    public void Connectors_that_lead_back_to_themselves_or_each_other_stop()
    {
        using var host = new TestHost();
        var main = Straight("Main", 10f);
        var first = new SceneObject("First").AddComponent<SplineConnector>(c => c.MainSpline = main);
        var second = new SceneObject("Second").AddComponent<SplineConnector>(c => { c.MainSpline = first; c.TargetSpline = first; });
        // Switched off while its target changes, so that enabling it again connects with the new
        // one. After this, first leads to second and second leads back to first.
        first.Enabled = false;
        first.TargetSpline = second;
        first.Enabled = true;
        var self = new SceneObject("Self").AddComponent<SplineConnector>(c => c.TargetSpline = main);
        self.Enabled = false;
        // The connector becomes its own main curve, the shortest possible cycle.
        self.MainSpline = self;
        self.Enabled = true;

        // In a cycle, one update sets off the next. The test ends only if that chain is cut,
        // otherwise it would recurse without limit.
        main.Spline.Rebuild();
        first.UpdateConnection();
        self.UpdateConnection();

        Assert.Equal(new Vector3(0, 0, 10), first.Evaluate(0f).Position);
        // Even within the cycle the joints must fit: second begins where first ends.
        Assert.Equal(first.Evaluate(1f).Position, second.Evaluate(0f).Position);
        Assert.Equal(main.Evaluate(0f).Position, self.Evaluate(1f).Position);
        Assert.True(SplineConnectionManagement.TryGetConnectorCollection(self, out var own));
        Assert.Same(self, own.GetConnector(0));
    }

    [Fact]
    public void Missing_curves_are_ignored_with_a_log_line()
    {
        using var host = new TestHost();
        new SceneObject("Connector").AddComponent<SplineConnector>();
        var follower = new SceneObject("Follower").AddComponent<SplineFollower>();
        new SceneObject("Probe").AddComponent<SplineProjector>();

        host.Step(3);

        Assert.True(host.Logged("Spline connector Connector lacks its main spline", LogLevel.Warning));
        Assert.True(host.Logged("Spline follower Follower has no spline", LogLevel.Warning));
        Assert.True(host.Logged("Spline projector Probe has no spline", LogLevel.Warning));
        // The follower is stepped on without a spline, yet its warning must appear only once and
        // not again per frame.
        Assert.Equal(1, host.Logs.Count(l => l.Message.Contains("Spline follower", StringComparison.Ordinal)));
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }
}
