/*
 * Checks how distance along a curve becomes a 0 to 1 parameter, and the Bezier helpers. The tables
 * are built directly from cumulative distances or from a polyline, with degenerate input covered
 * beside the plain case.
 */
using System.Numerics;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Engine.Tests.Splines;

public sealed class ArcLengthTableTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0.25f)]
    [InlineData(6f, 0.5f)]
    [InlineData(12f, 1f)]
    [InlineData(20f, 1f)]
    public void Evenly_spaced_keys_map_distance_to_parameter_linearly(float distance, float parameter)
    {
        // The keys 0 to 12 give a length of 12, so distance 3 maps to 3 / 12 = 0.25; distances
        // outside the range clamp to 0 or 1.
        var table = new ArcLengthTable(Enumerable.Range(0, 13).Select(i => (float)i).ToArray());

        Assert.Equal(parameter, table.ParameterAt(distance), 5);
    }

    [Fact]
    public void A_table_of_no_length_gives_zero_and_never_nan()
    {
        var table = ArcLengthTable.FromPolyline(new Vector3[13], 0f);

        Assert.Equal(0f, table.ParameterAt(0f));
        Assert.Equal(0f, table.ParameterAt(float.NaN));
    }

    [Fact]
    public void Repeated_keys_in_the_middle_stay_in_range()
    {
        // Equal keys form spans of zero width, where plain interpolation would divide by zero.
        var table = new ArcLengthTable(new[] { 0f, 1f, 1f, 1f, 2f });

        for (var d = 0f; d <= 2f; d += 0.05f)
        {
            var parameter = table.ParameterAt(d);
            Assert.InRange(parameter, 0f, 1f);
        }
        Assert.Equal(1f, table.ParameterAt(2f));
    }

    [Fact]
    public void Bezier_control_points_shape_the_curve_and_its_orientation()
    {
        var p0 = Vector3.Zero;
        var p3 = new Vector3(4, 0, 0);

        // At 0.5 the weights are 1, 3, 3, 1 over 8: (0 + 3 + 9 + 4) / 8 = 2.
        Assert.Equal(new Vector3(2, 0, 0), CurveMath.Bezier(p0, new Vector3(1, 0, 0), new Vector3(3, 0, 0), p3, 0.5f));
        Assert.Equal(p3, CurveMath.Bezier(p0, p0, p3, p3, 7f));
        var rotation = CurveMath.BezierRotation(p0, new Vector3(1, 0, 0), new Vector3(3, 0, 0), p3, 1f, 0f, 90f);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, rotation).X, 4);
        Assert.Equal(1f, MathF.Abs(Vector3.Transform(Vector3.UnitY, rotation).Z), 4);
        Assert.Equal(Quaternion.Identity, CurveMath.Orientation(Vector3.Zero, 0f));
    }
}
