/*
 * Checks the curve maths without any scene: how points turn into fragments, evaluation by distance
 * and percent, projection, tangents and conversion. Linear and Bezier build a spline from
 * positions, and the spline builds its fragments by itself when it is first read. Later edits to a
 * point need a Rebuild before they show. Most tests use axis-aligned lines, so the expected
 * numbers can be worked out by hand.
 */
using System.Numerics;
using Orvanta.Spline;

namespace Roadhaven.Game.Tests.Foundation.Splines;

public sealed class SplineCurveTests
{
    private static LinearSpline Linear(params Vector3[] positions)
    {
        var spline = new LinearSpline();
        foreach (var position in positions) spline.Points.Add(new SplinePoint(position));
        return spline;
    }

    private static BezierSpline Bezier(params Vector3[] positions)
    {
        var spline = new BezierSpline();
        foreach (var position in positions) spline.Points.Add(new BezierSplinePoint(position));
        return spline;
    }

    /// <summary>
    /// An open spline has one fragment fewer than points, but not below zero. A loop adds the
    /// fragment back to the start, so 5 points give 5, and a single point gives one fragment from
    /// itself to itself.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(2, true, 2)]
    [InlineData(1, true, 1)]
    [InlineData(5, false, 4)]
    [InlineData(5, true, 5)]
    public void Fragment_count_follows_points_and_loop(int points, bool loop, int fragments)
    {
        var spline = Linear(Enumerable.Range(0, points).Select(i => new Vector3(i, 0, 0)).ToArray());
        if (loop) spline.SetLoop(true);

        Assert.Equal(fragments, spline.Fragments.Count);
        Assert.All(spline.Fragments, f => Assert.False(float.IsNaN(f.GetLength())));
        // Point 1 lies at X = 1, so the closing fragment has to end at the first point, the
        // origin.
        if (loop && points == 2) Assert.Equal(Vector3.Zero, ((LinearSplineFragment)spline.Fragments[1]).End.position);
    }

    [Fact]
    public void A_looping_spline_without_points_cannot_be_built()
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the exact one is left
        // open.
        Assert.ThrowsAny<ArgumentException>(() => new BezierSpline().SetLoop(true));
    }

    [Fact]
    public void Two_default_bezier_points_make_a_straight_segment_through_their_tangents()
    {
        var spline = Bezier(Vector3.Zero, new Vector3(4, 0, 0));
        var fragment = (BezierSplineFragment)spline.Fragments[0];

        // Default tangents reach one unit to either side, so the control points lie at 0, 1, 3 and
        // 4 on X. That is a straight, evenly spaced line of length 4, and a distance of 1 is a
        // quarter of it.
        Assert.Equal(new Vector3(1, 0, 0), fragment.Start.TransformPoint(fragment.Start.RightTangent));
        Assert.Equal(new Vector3(3, 0, 0), fragment.End.TransformPoint(fragment.End.LeftTangent));
        Assert.Equal(4f, spline.Length, 4);
        Assert.Equal(1f, spline.EvaluateByDistance(1f).Position.X, 3);
        Assert.Equal(0.25f, spline.EvaluateByDistance(1f).Percent, 5);
    }

    /// <summary>
    /// The path runs 10 units along X and then 10 along Z. A distance of 15 lies 5 into the second
    /// leg. A distance of 99 is placed at the end, yet the sample reports 99 and a percent of 99 /
    /// 20 = 4.95, so callers must not expect percent to stay within 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(15f, 10f, 5f)]
    [InlineData(99f, 10f, 10f)]
    public void Evaluation_by_distance_clamps_the_place_but_keeps_the_distance(float distance, float x, float z)
    {
        var spline = Linear(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10));

        var sample = spline.EvaluateByDistance(distance);

        Assert.Equal(new Vector3(x, 0, z), sample.Position);
        Assert.Equal(distance, sample.Distance);
        Assert.Equal(distance / 20f, sample.Percent, 6);
    }

    [Fact]
    public void A_distance_at_a_fragment_boundary_stays_on_the_first_fragment()
    {
        var spline = Linear(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10));

        var atBoundary = spline.EvaluateByDistance(10f);
        var justAfter = spline.EvaluateByDistance(10.01f);

        // Forward still points along X at exactly 10 and turns to Z just behind it, so the corner
        // itself belongs to the leg that ends there.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, atBoundary.Rotation).X, 5);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, justAfter.Rotation).Z, 5);
    }

    [Fact]
    public void Projection_on_a_long_curve_is_within_its_precision()
    {
        var spline = Linear(Vector3.Zero, new Vector3(1000, 0, 0));

        spline.Project(new Vector3(370, 5, 0), 0.1f, out var beside);
        spline.Project(new Vector3(-50, 0, 0), 0.1f, out var beforeStart);

        // 370 of 1000 units is 0.37, and the margin of 1e-5 is one hundredth of a unit on this
        // curve.
        Assert.InRange(beside, 0.37f - 1e-5f, 0.37f + 1e-5f);
        // The lower bound is the smallest positive float, so the result in front of the start is
        // close to zero but not exactly zero. Code that compares it with 0 would miss this case.
        Assert.InRange(beforeStart, float.Epsilon, 1e-4f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void Short_curves_still_project_to_the_nearest_point(float length)
    {
        // 10 and 30 units give zero and one step at precision 0.1, 60 gives two.
        var spline = Linear(Vector3.Zero, new Vector3(length, 0, 0));

        // The nearest point lies straight below the query, at 3, 9 and 18 units for the three
        // lengths.
        spline.GetClosestPoint(new Vector3(length * 0.3f, 2, 0), 0.1f, out var sample);

        Assert.Equal(length * 0.3f, sample.Position.X, 1);
    }

    [Fact]
    public void Projection_without_length_or_with_a_negative_precision_gives_fixed_answers()
    {
        // Looping a single point gives a curve that has a fragment but no length, so there is only
        // one possible nearest point and its percent is 0.
        var point = Linear(new Vector3(1, 2, 3));
        point.SetLoop(true);

        point.GetClosestPoint(Vector3.Zero, 0.1f, out var onPoint);
        Linear(Vector3.Zero, new Vector3(100, 0, 0)).Project(Vector3.Zero, -1f, out var negative);

        Assert.Equal(new Vector3(1, 2, 3), onPoint.Position);
        Assert.Equal(0f, onPoint.Percent);
        // A negative precision does not throw but gives 0.5, even though the query point lies at
        // the start of the curve. Zero precision throws.
        Assert.Equal(0.5f, negative);
        Assert.Throws<ArgumentOutOfRangeException>(() => point.Project(Vector3.Zero, 0f, out _));
    }

    [Fact]
    public void Fragments_of_no_length_never_give_nan()
    {
        var bezier = new BezierSpline();
        for (var i = 0; i < 2; i++)
        {
            var point = new BezierSplinePoint(Vector3.One);
            // With both points in the same place and this tangent at zero, the curve has no
            // length. Any division by length would then be 0 / 0, which is NaN.
            point.SetRightTangent(Vector3.Zero);
            bezier.Points.Add(point);
        }

        // Covers distances before the start, at it and beyond the end; on a curve of no length
        // they must all give the same point.
        foreach (var distance in new[] { -1f, 0f, 0.5f, 3f })
        {
            var sample = bezier.EvaluateByDistance(distance);
            Assert.Equal(Vector3.One, sample.Position);
            Assert.False(float.IsNaN(sample.Percent) || float.IsNaN(sample.Rotation.W));
        }
        Assert.Equal(0f, bezier.Length);
    }

    /// <summary>
    /// In Symmetric mode, setting one tangent writes its negative to the other, so right 2 makes
    /// left -2. In Free mode the other side keeps its default of -1 or 1.
    /// </summary>
    [Theory]
    [InlineData(TangentMode.Symmetric, "right", 2f, -2f, 2f)]
    [InlineData(TangentMode.Symmetric, "left", 3f, 3f, -3f)]
    [InlineData(TangentMode.Free, "right", 2f, -1f, 2f)]
    [InlineData(TangentMode.Free, "left", 3f, 3f, 1f)]
    public void Tangent_modes_mirror_or_free_the_other_side(TangentMode mode, string side, float x, float leftX, float rightX)
    {
        var point = new BezierSplinePoint();
        point.SetTangentMode(mode);

        if (side == "right") point.SetRightTangent(new Vector3(x, 0, 0));
        else point.SetLeftTangent(new Vector3(x, 0, 0));

        Assert.Equal(leftX, point.LeftTangent.X);
        Assert.Equal(rightX, point.RightTangent.X);
    }

    [Fact]
    public void Switching_to_symmetric_mirrors_the_right_tangent()
    {
        var point = new BezierSplinePoint();
        point.SetTangentMode(TangentMode.Free);
        point.SetRightTangent(new Vector3(2, 0, 0));
        point.SetLeftTangent(new Vector3(0, 5, 0));

        // The left tangent (0, 5, 0) is lost: on the switch the right one wins and is mirrored.
        point.SetTangentMode(TangentMode.Symmetric);

        Assert.Equal(new Vector3(-2, 0, 0), point.LeftTangent);
    }

    [Fact]
    public void A_spline_made_in_code_builds_itself_and_point_edits_wait_for_the_next_build()
    {
        var spline = Linear(Vector3.Zero, new Vector3(10, 0, 0));
        var rebuilds = 0;
        // Subscribed before anything is read, so the build set off by the first Length is counted
        // along with the explicit Rebuild, which gives 2.
        spline.OnRebuild += () => rebuilds++;

        Assert.Equal(10f, spline.Length);
        spline.Points[1].position = new Vector3(20, 0, 0);
        // Length and evaluation both still answer from the last build, so they agree with each
        // other although the point has moved.
        Assert.Equal(10f, spline.Length);
        Assert.Equal(10f, spline.EvaluateByPercent(1f).Position.X);

        spline.Rebuild();
        Assert.Equal(20f, spline.EvaluateByPercent(1f).Position.X);
        Assert.Equal(2, rebuilds);
    }

    [Fact]
    public void Length_measured_again_is_the_same()
    {
        var spline = Bezier(Vector3.Zero, new Vector3(4, 0, 4), new Vector3(8, 2, 0));
        var fragment = spline.Fragments[1];
        var first = fragment.GetLength();

        // Measuring has to start from zero; if it added to the stored value, the length would grow
        // with each call.
        fragment.RecalculateLength();
        fragment.RecalculateLength();

        Assert.Equal(first, fragment.GetLength());
    }

    [Fact]
    public void Bezier_evaluation_is_uniform_in_arc_length()
    {
        var spline = Bezier(Vector3.Zero, new Vector3(10, 0, 0));
        // The control points become 0, 8, 9 and 10, so the raw curve rushes ahead: at t = 0.5 it
        // is at (3 * 8 + 3 * 9 + 10) / 8 = 7.625. The uniform version must be near 5, half the
        // length.
        spline.Points[0].SetRightTangent(new Vector3(8, 0, 0));

        spline.Rebuild();

        Assert.Equal(5f, spline.Fragments[0].EvaluatePositionUniform(0.5f).X, 1);
        Assert.True(spline.Fragments[0].EvaluatePosition(0.5f).X > 7f);
    }

    [Fact]
    public void Conversion_makes_new_built_splines_and_leaves_the_source()
    {
        var linear = Linear(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 6));
        // A rotation that is not the default, so that the check after both conversions shows it
        // was carried along.
        linear.Points[1].rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        var bezier = SplineConvertUtility.ConvertToBezierSpline(linear);
        var back = SplineConvertUtility.ConvertToLinearSpline(bezier);

        Assert.Equal(3, bezier.Points.Count);
        Assert.Equal(new Vector3(-1, 0, 0), bezier.Points[0].LeftTangent);
        // The last segment is 6 long and its end tangents are 3, half of that, pointing along the
        // segment on both sides.
        Assert.Equal(new Vector3(0, 0, -3), bezier.Points[2].LeftTangent);
        Assert.Equal(new Vector3(0, 0, 3), bezier.Points[2].RightTangent);
        Assert.Equal(linear.Points[1].rotation, back.Points[1].rotation);
        // Three points with two fragments: the converted spline is open and can be read without a
        // Rebuild by the caller.
        Assert.Equal(2, back.Fragments.Count);
        Assert.False(bezier.Loop);
        Assert.Equal(3, linear.Points.Count);
    }
}
