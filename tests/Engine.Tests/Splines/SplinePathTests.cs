/*
 * Tests spline paths as components on scene objects: measuring, evaluating at a fraction of the
 * length, and projecting a point back to the nearest fraction. StraightPath and Circle build
 * shapes whose answers can be worked out by hand, and each test compares the path with those. A
 * TestHost must be alive before a path is created, so every test opens one first. Several tests
 * change the object's transform, the closed flag or the points after creation and expect the next
 * answer to follow.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Engine.Tests.Splines;

public sealed class SplinePathTests
{
    /// <summary>
    /// Handles a third of the length long space the Bezier control points evenly, so both kinds
    /// give the same positions and can share expected values.
    /// </summary>
    private static SplinePath StraightPath(float length, SplinePathKind kind = SplinePathKind.Linear)
    {
        var path = new SceneObject("Path").AddComponent<SplinePath>();
        path.Kind = kind;
        path.SetPoints(new[]
        {
            new SplinePathPoint(Vector3.Zero, Vector3.Zero, new Vector3(0, 0, length / 3f)),
            new SplinePathPoint(new Vector3(0, 0, length), new Vector3(0, 0, -length / 3f), Vector3.Zero),
        });
        return path;
    }

    /// <summary>
    /// Starts at (0, 0, radius) and turns towards +X, centred on the origin, so a quarter of the
    /// way round lies near (radius, 0, 0).
    /// </summary>
    private static SplinePath Circle(float radius, int count)
    {
        var positions = Enumerable.Range(0, count)
            .Select(i => new Vector3(MathF.Sin(i * MathF.Tau / count), 0f, MathF.Cos(i * MathF.Tau / count)) * radius)
            .ToArray();
        var path = new SceneObject("Loop").AddComponent<SplinePath>();
        path.IsClosed = true;
        path.SetPoints(SplinePathPoint.Smooth(positions, closed: true));
        return path;
    }

    [Theory]
    [InlineData(SplinePathKind.Linear)]
    [InlineData(SplinePathKind.Bezier)]
    public void A_straight_path_is_measured_and_evaluated_by_its_length(SplinePathKind kind)
    {
        using var host = new TestHost();
        var path = StraightPath(100f, kind);

        Assert.Equal(100f, path.Length, 3);
        // The arguments are fractions of the path: from 0.25 to 0.5 of 100 is 25.
        Assert.Equal(25f, path.CalculateLength(0.25, 0.5), 3);
        var sample = path.Evaluate(0.37);
        Assert.Equal(37f, sample.Position.Z, 2);
        Assert.Equal(0.37, sample.Percent, 9);
        Assert.Equal(1f, sample.Forward.Z, 4);
        Assert.Equal(Vector3.Zero, path.Evaluate(-1).Position);
        Assert.Equal(100f, path.Evaluate(2).Position.Z, 3);
        Assert.Equal(0.37, path.Project(new Vector3(3, 0, 37)).Percent, 4);
        Assert.Equal(0.0, path.Project(new Vector3(0, 0, -20)).Percent);
    }

    [Fact]
    public void Answers_follow_the_path_object_in_the_world()
    {
        using var host = new TestHost();
        var path = StraightPath(10f);
        Assert.Equal(10f, path.Evaluate(1).Position.Z, 4);

        path.Transform.Position = new Vector3(5, 0, 0);
        // A quarter turn about Y carries local +Z onto world +X, so the end lies at 5 + 10 = 15,
        // while the length stays the same.
        path.Transform.Rotation = Rotations.FromEuler(0, 90, 0);

        var end = path.Evaluate(1);
        Assert.Equal(15f, end.Position.X, 3);
        Assert.Equal(1f, end.Forward.X, 3);
        Assert.Equal(10f, path.Length, 3);
    }

    /// <summary>
    /// The nearest point is at 0.25; a window without it gives its closer end. A reversed window is
    /// put in order rather than wrapped through the start: 0.9 to 0.5 gives 0.5, though wrapping
    /// would have reached 0.25. Likewise 2.0 is cut to the path's end, so the last row gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, 0.25)]
    [InlineData(0.2, 0.3, 0.25)]
    [InlineData(0.5, 0.9, 0.5)]
    [InlineData(0.9, 0.5, 0.5)]
    [InlineData(-0.1, 0.1, 0.1)]
    [InlineData(0.3, 2.0, 0.3)]
    public void Projection_finds_the_closest_point_inside_its_window(double from, double to, double expected)
    {
        using var host = new TestHost();
        var path = Circle(20f, 8);
        // A point just outside the loop, a quarter of the way round.
        var point = path.Evaluate(0.25).Position * 1.1f;

        var sample = new SplinePathSample();
        path.Project(point, sample, from, to, subdivisions: 2);

        Assert.Equal(expected, sample.Percent, 3);
    }

    [Fact]
    public void Projection_on_a_long_curve_is_precise_with_a_few_subdivisions()
    {
        using var host = new TestHost();
        var path = Circle(200f, 6);
        for (var percent = 0.05; percent < 1.0; percent += 0.1)
        {
            var onPath = path.Evaluate(percent);
            // The offset follows the sample's own sideways axis, at right angles to the path, so
            // the nearest point should be the one it started from.
            var beside = onPath.Position + Vector3.Transform(Vector3.UnitX, onPath.Rotation) * 2f;

            var projected = path.Project(beside, 0.0, 1.0, subdivisions: 8);

            Assert.True(Vector3.Distance(projected.Position, onPath.Position) < 0.05f, $"{percent}: {projected} against {onPath}");
        }
    }

    [Fact]
    public void A_smoothed_path_of_long_straights_and_short_corner_segments_bends_no_tighter_than_its_corners()
    {
        using var host = new TestHost();
        // A rounded square: 120 m straights between quarter circles of 20 m drawn with five points each.
        var positions = new List<Vector3>();
        // Each entry is a corner's centre and its starting angle. The five points step down by
        // 22.5 degrees, so the first corner runs from (-80, 60) to (-60, 80), and the next begins
        // 120 m further on.
        foreach (var (x, z, from) in new[] { (-60f, 60f, 180f), (60f, 60f, 90f), (60f, -60f, 0f), (-60f, -60f, -90f) })
            for (var i = 0; i <= 4; i++)
            {
                var angle = (from - 90f * i / 4f) * MathF.PI / 180f;
                positions.Add(new Vector3(x + MathF.Cos(angle) * 20f, 0f, z + MathF.Sin(angle) * 20f));
            }
        var path = new SceneObject("Square").AddComponent<SplinePath>();
        path.IsClosed = true;
        path.SetPoints(SplinePathPoint.Smooth(positions, closed: true));

        // Handles as long as the straights would kink each corner far tighter than its circle.
        var count = (int)path.Length;
        // One sample for about each metre of path.
        var points = Enumerable.Range(0, count).Select(i => path.Evaluate(i / (double)count).Position).ToArray();
        for (var i = 0; i < count; i++)
        {
            var (a, b, c) = (points[(i + count - 3) % count], points[i], points[(i + 3) % count]);
            // The radius of the circle through three points is the product of the sides over four
            // times the triangle's area, and the cross product's length is twice that area. On a
            // straight it tends to zero, so the radius becomes huge or infinite and passes.
            var radius = Vector3.Distance(a, b) * Vector3.Distance(b, c) * Vector3.Distance(c, a) / (2f * Vector3.Cross(b - a, c - a).Length());
            Assert.True(radius > 16f, $"a bend of {radius:0.0} m at {b}");
        }
    }

    [Fact]
    public void A_closed_path_has_a_segment_back_to_its_first_point()
    {
        using var host = new TestHost();
        var path = StraightPath(10f);
        Assert.Equal(10f, path.Length, 3);

        path.IsClosed = true;

        Assert.Equal(20f, path.Length, 3);
        // 0.75 of 20 is 15: 10 out and 5 back, which is z = 5 heading towards -Z.
        Assert.Equal(5f, path.Evaluate(0.75).Position.Z, 3);
        Assert.Equal(-1f, path.Evaluate(0.75).Forward.Z, 3);
    }

    [Fact]
    public void A_path_without_segments_answers_with_its_object_place()
    {
        using var host = new TestHost();
        var path = new SceneObject("Empty").AddComponent<SplinePath>();
        path.Transform.Position = new Vector3(1, 2, 3);

        Assert.Equal(0f, path.Length);
        Assert.Equal(new Vector3(1, 2, 3), path.Evaluate(0.5).Position);
        Assert.Equal(new Vector3(1, 2, 3), path.Project(Vector3.Zero).Position);

        // A single point still makes no length, even when closed, so the answer is that point
        // moved by the object's position. The percent must not turn into NaN through a division by
        // the zero length.
        path.SetPoints(new[] { new SplinePathPoint(Vector3.One) });
        path.Kind = SplinePathKind.Linear;
        path.IsClosed = true;
        var sample = path.Project(Vector3.Zero);
        Assert.Equal(Vector3.One + new Vector3(1, 2, 3), sample.Position);
        Assert.False(double.IsNaN(sample.Percent));
    }
}
