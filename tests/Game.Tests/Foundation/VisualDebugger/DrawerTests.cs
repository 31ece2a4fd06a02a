/*
 * Checks the geometry of the debug shapes in two ways: the points from ShapePointCreator are
 * examined directly, and the shape methods run on a Drawer whose DrawLine only records its
 * segments. Since the shapes are drawn through DrawLine, the recorded list describes the shape,
 * and some tests depend on its order. Directions are given as forward Z and up Y, which puts left
 * at negative X. The last test uses the real debug and gizmo drawers inside a host, where lines
 * have a lifetime and a colour.
 */
using System.Numerics;
using Orvanta.VisualDebugger;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.VisualDebugger;

public class DrawerTests
{
    private sealed class LineRecorder : Drawer
    {
        public List<(Vector3 Start, Vector3 End)> Lines { get; } = new();

        public override void DrawLine(Vector3 start, Vector3 end) => Lines.Add((start, end));
    }

    /// <summary>
    /// The rows include normals along Y and X as well as a tilted one, because a basis built by a
    /// cross product with a fixed axis collapses when the normal is parallel to that axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.3f, 0.4f, 0.8f)]
    public void Circle_points_lie_on_the_circle_about_the_normal(float x, float y, float z)
    {
        var normal = Vector3.Normalize(new Vector3(x, y, z));
        var center = new Vector3(1f, 2f, 3f);

        var points = ShapePointCreator.GetCirclePoints(center, normal, 2f, 12);

        Assert.Equal(12, points.Length);
        foreach (var p in points)
        {
            Assert.Equal(2f, Vector3.Distance(p, center), 3);
            // A point lies in the circle's plane when its offset from the centre is perpendicular
            // to the normal; together with the distance check this puts it on the circle.
            Assert.Equal(0f, Vector3.Dot(p - center, normal), 3);
        }
        // Equal chords at two places on the circle show that the points are evenly spaced.
        Assert.Equal(Vector3.Distance(points[0], points[1]), Vector3.Distance(points[5], points[6]), 3);
    }

    [Fact]
    public void Arc_spans_its_angle_centred_on_the_direction()
    {
        var points = ShapePointCreator.GetArcPoints(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 1f, 90f, 32);

        Assert.Equal(90f, GameMath.Angle(points[0], points[^1]), 1);
        // The direction marks the middle of the arc: 90 degrees in total leaves 45 on each side of
        // it.
        Assert.Equal(45f, GameMath.Angle(points[0], Vector3.UnitZ), 1);
        Assert.All(points, p => Assert.Equal(0f, p.Y, 4));
    }

    [Fact]
    public void Rectangle_corners_go_front_left_front_right_back_right_back_left()
    {
        // Width 2 along X and length 4 along Z give corners at 1 and 2 from the centre. The order
        // follows the outline, so joining neighbours draws the edges and not the diagonals.
        var corners = ShapePointCreator.GetRectanglePoints(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 2f, 4f);

        Assert.Equal(new Vector3(-1f, 0f, 2f), Round(corners[0]));
        Assert.Equal(new Vector3(1f, 0f, 2f), Round(corners[1]));
        Assert.Equal(new Vector3(1f, 0f, -2f), Round(corners[2]));
        Assert.Equal(new Vector3(-1f, 0f, -2f), Round(corners[3]));
    }

    /// <summary>
    /// The sphere, cylinder and slice counts depend on how finely curves are divided, so a change
    /// of that resolution changes these rows. The arrow is one shaft and two head lines, and the
    /// cube has its 12 edges.
    /// </summary>
    [Theory]
    [InlineData("sphere", 96)]
    [InlineData("cylinder", 68)]
    [InlineData("cube", 12)]
    [InlineData("arrow", 3)]
    [InlineData("frustum", 8)]
    [InlineData("slice", 33)]
    public void Shapes_are_made_of_the_expected_lines(string shape, int lines)
    {
        var drawer = new LineRecorder();
        // There is no default case: a misspelt shape name draws nothing and fails the count below
        // with 0.
        switch (shape)
        {
            case "sphere": drawer.DrawSphere(Vector3.Zero, 1f); break;
            case "cylinder": drawer.DrawCylinder(Vector3.Zero, Vector3.UnitY, 2f, 0.5f); break;
            case "cube": drawer.DrawCube(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.One); break;
            case "arrow": drawer.DrawArrow(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 1f, 0.2f); break;
            case "frustum": drawer.DrawFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 10f, 60f, 40f); break;
            case "slice": drawer.DrawCakeSlice(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 1f, 90f); break;
        }

        Assert.Equal(lines, drawer.Lines.Count);
    }

    [Fact]
    public void Arrow_head_lines_point_back_from_the_tip()
    {
        var drawer = new LineRecorder();

        drawer.DrawArrow(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 2f, 0.5f);

        Assert.Equal(new Vector3(0f, 0f, 2f), Round(drawer.Lines[0].End));
        var head = drawer.Lines[1].End - drawer.Lines[1].Start;
        Assert.Equal(0.5f, head.Length(), 3);
        Assert.Equal(30f, GameMath.Angle(head, -Vector3.UnitZ), 1);
    }

    [Fact]
    public void Frustum_far_corners_span_the_view_angles()
    {
        var drawer = new LineRecorder();

        drawer.DrawFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 10f, 90f, 90f);

        // With a view angle of 90 degrees, half the extent at distance 10 is 10 * tan(45) = 10.
        // The first recorded line must start at the far upper left corner.
        Assert.Equal(new Vector3(-10f, 10f, 10f), Round(drawer.Lines[0].Start));
    }

    [Fact]
    public void Debug_drawer_emits_timed_lines_and_the_gizmo_drawer_restores_the_colour()
    {
        using var host = new TestHost();
        Visualizer.Debug.duration = 1f;
        Visualizer.Debug.color = Color.Red;
        Visualizer.Gizmo.color = Color.Green;
        Gizmos.Color = Color.Blue;

        Visualizer.Debug.DrawLine(Vector3.Zero, Vector3.One);
        Visualizer.Gizmo.DrawLine(Vector3.Zero, Vector3.UnitY);
        host.Step();

        // Only the debug line is listed here; the gizmo line does not enter this list.
        Assert.Single(DebugLines.Current);
        Assert.Equal(Color.Red, DebugLines.Current[0].Color);
        // The gizmo drawer used green for its own line and must put back the blue that was set
        // before the call.
        Assert.Equal(Color.Blue, Gizmos.Color);
        // Steps 1.2 seconds, past the line's duration of 1 second, so it must be gone.
        host.Step(1.2f);
        Assert.Empty(DebugLines.Current);
    }

    /// <summary>
    /// Removes small floating-point errors so that vectors can be compared for exact equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
