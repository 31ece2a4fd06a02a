/*
 * Checks the navigators on their own, without a vehicle: a bare transform plays the car and the
 * tests move it by hand. Each test makes a host, builds a navigator and compares its next point,
 * distance left, speed limit and end state with values worked out from the geometry. Waypoint
 * progress needs OnUpdate calls, whereas the spline and mesh tests mostly call UpdatePath, which
 * recalculates at once instead of waiting for the update period.
 */
using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using static Roadhaven.Game.Tests.AIVehicle.DriverFixtures;

namespace Roadhaven.Game.Tests.AIVehicle;

public sealed class NavigatorTests
{
    /// <summary>
    /// Compared with the logged message for equality, so it has to match letter for letter, odd
    /// wording included.
    /// </summary>
    private const string NavigationError = "Source and Target can only be has been on NavMesh";

    private static Transform At(Vector3 position, string name = "Point")
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    [Fact]
    public void The_null_navigator_is_already_where_its_source_is()
    {
        using var host = Host();
        var source = At(new Vector3(3, 0, 4));
        var navigator = new NullNavigator(source);

        Assert.True(navigator.IsEndPointReached());
        Assert.Equal(source.Position, navigator.GetNextPoint());
        Assert.Equal(0f, navigator.GetDestinationDistance());
        Assert.Equal(0f, navigator.GetSpeedLimit());
        Assert.False(navigator.AvoidObstacles);
    }

    [Fact]
    public void The_direct_navigator_is_reached_within_its_distance()
    {
        using var host = Host();
        var source = At(Vector3.Zero);
        var navigator = new DirectlyNavigator(source, At(new Vector3(0, 0, 10)), 40f, 3f);

        Assert.Equal(10f, navigator.GetDestinationDistance(), 4);
        Assert.False(navigator.IsEndPointReached());
        // Leaves exactly 3 m, the reach distance, so the boundary itself counts as reached.
        source.Position = new Vector3(0, 0, 7);
        Assert.True(navigator.IsEndPointReached());
        Assert.Equal(40f, navigator.GetSpeedLimit());
    }

    [Fact]
    public void Waypoints_are_passed_one_per_update_and_the_distance_sums_the_legs_left()
    {
        using var host = Host();
        var source = At(Vector3.Zero);
        var navigator = new WaypointNavigator(source, [new Vector3(0, 0, 1), new Vector3(0, 0, 2), new Vector3(0, 0, 12), new Vector3(10, 0, 12)], 50f, 3f);

        // The sum starts with the straight line from the source to the next point and then adds
        // the legs between the remaining points.
        Assert.Equal(1f + 1f + 10f + 10f, navigator.GetDestinationDistance(), 4);
        // From the origin the first two points are 1 m and 2 m away, both within the 3 m reach,
        // yet each update passes only one. The third is 12 m away, so the third update leaves the
        // index at 2.
        navigator.OnUpdate();
        Assert.Equal(1, navigator.NextPointIndex);
        navigator.OnUpdate();
        Assert.Equal(2, navigator.NextPointIndex);
        navigator.OnUpdate();
        Assert.Equal(2, navigator.NextPointIndex);
        Assert.Equal(12f + 10f, navigator.GetDestinationDistance(), 4);

        // One metre short of the third point, so the next update moves on to the last one. The
        // source then goes to within 1 m of that, and it remains the next point even though it has
        // been reached.
        source.Position = new Vector3(0, 0, 11);
        navigator.OnUpdate();
        source.Position = new Vector3(9, 0, 12);
        navigator.OnUpdate();
        Assert.True(navigator.IsEndPointReached());
        Assert.Equal(new Vector3(10, 0, 12), navigator.GetNextPoint());
        Assert.Equal(1f, navigator.GetDestinationDistance(), 4);
    }

    [Fact]
    public void Setting_no_points_aims_at_the_source_itself()
    {
        using var host = Host();
        var source = At(new Vector3(5, 0, 5));
        var navigator = new WaypointNavigator(source, [new Vector3(0, 0, 40)], 50f, 3f);

        // A null list leaves a single point at the source's position, so there is still a point to
        // aim at; the empty list below leads to the same destination.
        navigator.SetPoints(null);

        Assert.Equal([new Vector3(5, 0, 5)], navigator.Points);
        Assert.Equal(0, navigator.NextPointIndex);
        navigator.SetPoints([]);
        Assert.Equal(source.Position, navigator.GetDestinationPoint());
    }

    /// <summary>
    /// The corner limit fits three times the distance, raised to at least 25: 9 m gives 27, while 5
    /// m gives 15 and so 25. The navigator's own limit still wins when lower, as with 20 against
    /// 27. A corner 11 m away or a turn of 15° has no effect, while 9 m and 20° do, so the cases
    /// enclose both thresholds.
    /// </summary>
    [Theory]
    [InlineData(5f, 90f, float.PositiveInfinity, 25f)]
    [InlineData(1f, 179f, float.PositiveInfinity, 25f)]
    [InlineData(9f, 90f, float.PositiveInfinity, 27f)]
    [InlineData(9f, 90f, 20f, 20f)]
    [InlineData(11f, 90f, 80f, 80f)]
    [InlineData(5f, 15f, 80f, 80f)]
    [InlineData(5f, 20f, 80f, 25f)]
    public void A_sharp_corner_close_ahead_limits_the_speed_but_never_below_25(float distance, float turnDegrees, float limit, float expected)
    {
        using var host = Host();
        var corner = new Vector3(0, 0, distance);
        // The approach runs along +Z, so turning that direction by the given angle makes it
        // exactly the change of heading at the corner.
        var turn = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, turnDegrees, 0)) * 20f;
        // The reach of 0.5 m is shorter than the nearest corner tested, 1 m, so no case begins
        // with its corner already reached.
        var navigator = new WaypointNavigator(At(Vector3.Zero), [corner, corner + turn], limit, 0.5f);

        Assert.Equal(expected, navigator.GetSpeedLimit(), 3);
    }

    [Fact]
    public void The_corner_test_leaves_heights_out_and_the_last_point_has_no_corner()
    {
        using var host = Host();
        // A climb straight on: in three dimensions a bend, from above a straight line.
        var climb = new WaypointNavigator(At(Vector3.Zero), [new Vector3(0, 0, 5), new Vector3(0, 10, 6)], 80f, 0.5f);
        // With no point after it there is no turn to measure, so the full limit of 80 holds even 5
        // m before the end.
        var last = new WaypointNavigator(At(Vector3.Zero), [new Vector3(0, 0, 5)], 80f, 0.5f);

        Assert.Equal(25f, climb.GetSpeedLimit());
        Assert.Equal(80f, last.GetSpeedLimit());
    }

    [Fact]
    public void An_open_spline_reports_its_end_and_limits_nothing_itself()
    {
        using var host = Host();
        var line = Line(Vector3.Zero, new Vector3(0, 0, 100));
        var source = At(new Vector3(1, 0, 0));
        var navigator = new SplineNavigator(source, line, 60f, 10f, 0.2f);

        Assert.False(navigator.IsEndPointReached());
        // The aim point lies 5 m further along the line than the source's projection, which is at
        // its start.
        Assert.Equal(5f, navigator.GetNextPoint().Z, 3);
        Assert.Equal(100f, navigator.GetDestinationDistance(), 2);
        Assert.Equal(new Vector3(0, 0, 100), navigator.GetDestinationPoint());
        Assert.Equal(60f, navigator.GetSpeedLimit());

        // Aiming 5 m ahead would give z = 103, so the aim point is held at the end of the line.
        // Being 2 m short is not yet arrival; the half metre left in the next step is.
        source.Position = new Vector3(0, 0, 98);
        navigator.UpdatePath();
        Assert.False(navigator.IsEndPointReached());
        Assert.Equal(100f, navigator.GetNextPoint().Z, 3);

        source.Position = new Vector3(0.5f, 0, 99.5f);
        navigator.UpdatePath();
        Assert.True(navigator.IsEndPointReached());
    }

    [Fact]
    public void A_closed_spline_has_no_end_and_aims_past_the_start_line()
    {
        using var host = Host();
        var loop = Loop(30f);
        // This is about 0.2 m before the seam of a loop some 188 m long. Aiming 5 m ahead must
        // wrap round to roughly 2.5% of the next lap; a path that stopped at its end would give
        // 100%.
        var source = At(loop.Evaluate(0.999).Position);
        var navigator = new SplineNavigator(source, loop, float.PositiveInfinity, 10f, 0.2f);

        Assert.False(navigator.IsEndPointReached());
        Assert.Equal(float.PositiveInfinity, navigator.GetDestinationDistance());
        var ahead = loop.Project(navigator.GetNextPoint()).Percent;
        Assert.InRange(ahead, 0.0, 0.05);
        Assert.Equal(navigator.GetNextPoint(), navigator.GetDestinationPoint());

        // On a closed loop this is the start point again, so arriving at 100% must not count as an
        // end.
        source.Position = loop.Evaluate(1.0).Position;
        navigator.UpdatePath();
        Assert.False(navigator.IsEndPointReached());
    }

    [Fact]
    public void The_spline_is_projected_again_only_every_update_period()
    {
        using var host = Host();
        var line = Line(Vector3.Zero, new Vector3(0, 0, 100));
        var source = At(Vector3.Zero);
        var navigator = new SplineNavigator(source, line, 60f, 10f, 0.2f);
        // The constructor has already projected the source at the origin, so the old aim point at
        // z = 5 shows until a full period has passed.
        source.Position = new Vector3(0, 0, 50);

        // Frames of 0.02 s: nine fall short of the period, two more complete it.
        for (var frame = 0; frame < 11; frame++)
        {
            host.Step();
            navigator.OnUpdate();
            // Frame 8 is the ninth, at 0.18 s. The tenth reaches 0.2 s only within float rounding,
            // so the new aim point, 50 + 5, is checked after the eleventh.
            if (frame == 8) Assert.Equal(5f, navigator.GetNextPoint().Z, 3);
        }
        Assert.Equal(55f, navigator.GetNextPoint().Z, 2);
    }

    /// <summary>
    /// Cell (x, z) covers the 10 m square whose low corner is at (10x, 10z), so (2, 1) spans x from
    /// 20 to 30 and z from 10 to 20.
    /// </summary>
    private static void Road(params (int X, int Z)[] cells) =>
        NavMesh.Add(new NavMeshBuilder().AddGridCells(Vector3.Zero, 10f, cells).Build());

    [Fact]
    public void The_smart_navigator_drives_the_mesh_path_and_ends_on_its_destination()
    {
        using var host = Host();
        Road((0, 0), (1, 0), (2, 0), (2, 1), (2, 2));
        var destination = At(new Vector3(25, 0, 25));

        var navigator = new SmartNavigator(At(new Vector3(5, 0, 5)), destination, 80f, 3f, 0.2f, NavMesh.AllAreas);

        // The path is pulled tight round the inner corner of the L at (20, 0, 10) instead of
        // running through the cell centres.
        Assert.Equal([new Vector3(5, 0, 5), new Vector3(20, 0, 10), new Vector3(25, 0, 25)], navigator.Points);
        Assert.True(navigator.AvoidObstacles);
        Assert.False(host.Logged(NavigationError));
    }

    [Fact]
    public void The_smart_navigator_recovers_by_sampling_ends_within_100_metres_of_the_mesh()
    {
        using var host = Host();
        Road((0, 0), (1, 0), (2, 0));
        var destination = At(new Vector3(25, 0, 60));

        var navigator = new SmartNavigator(At(new Vector3(5, 0, -30)), destination, 80f, 3f, 0.2f, NavMesh.AllAreas);

        // Both ends are off the mesh, the source by 30 m and the destination by 50 m. The path
        // runs between the nearest mesh points, and the real destination is added as a last leg
        // that leaves the mesh.
        Assert.Equal([new Vector3(5, 0, 0), new Vector3(25, 0, 10), new Vector3(25, 0, 60)], navigator.Points);
        Assert.False(host.Logged(NavigationError));
    }

    [Fact]
    public void Navigation_errors_are_logged_once_and_again_after_a_success()
    {
        using var host = Host();
        Road((0, 0), (1, 0), (2, 0));
        var source = At(new Vector3(5, 0, 5));
        var destination = At(new Vector3(25, 0, 5));
        var navigator = new SmartNavigator(source, destination, 80f, 3f, 0f, NavMesh.AllAreas);
        // Copied so that later path updates cannot change the list that the result is compared
        // with.
        var found = navigator.Points.ToArray();
        int Errors() => host.Logs.Count(l => l.Message == NavigationError && l.Level == LogLevel.Error);

        // This is 490 m beyond the mesh, too far for sampling to recover, so the path search
        // fails.
        destination.Position = new Vector3(25, 0, 500);
        navigator.UpdatePath();
        navigator.UpdatePath();
        Assert.Equal(1, Errors());
        // After a failure the last good path is kept with the destination behind it. Two failures
        // in a row still add it only once.
        Assert.Equal(found.Append(destination.Position), navigator.Points);

        // A path that succeeds rearms the error message, so the next run of failures logs exactly
        // one more.
        destination.Position = new Vector3(15, 0, 5);
        navigator.UpdatePath();
        Assert.Equal([new Vector3(5, 0, 5), new Vector3(15, 0, 5)], navigator.Points);

        destination.Position = new Vector3(25, 0, 500);
        navigator.UpdatePath();
        navigator.UpdatePath();
        Assert.Equal(2, Errors());
    }
}
