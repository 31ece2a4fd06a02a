/*
 * Turns each shape into points, mostly from ShapePointCreator, and joins them with DrawLine, the
 * one call a subclass must supply. Closed outlines and open arcs go through DrawPolyLine, while
 * struts and spokes call DrawLine directly. The class holds no drawing state, so anything such as
 * colour belongs to the subclass and must be set before a shape is drawn. Larger shapes are built
 * from smaller ones: a capsule from two hemispheres, a hemisphere from a circle and two arcs.
 */
using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VisualDebugger;

/// <summary>Wire shapes made of straight lines; a drawer decides where the lines go. Angles in degrees.</summary>
public abstract class Drawer
{
    /// <summary>
    /// Points per curve; DrawCylinder also divides it by 4 to space its struts, so keep it a
    /// multiple of 4.
    /// </summary>
    private const int Samples = 32;

    public abstract void DrawLine(Vector3 start, Vector3 end);

    /// <summary>A line from each point to the next; with <paramref name="loop"/> also from the last back to the first.</summary>
    public void DrawPolyLine(IReadOnlyList<Vector3> points, bool loop)
    {
        // An empty or single-point list draws nothing.
        for (var i = 0; i + 1 < points.Count; i++) DrawLine(points[i], points[i + 1]);
        // The count check keeps points[^1] from failing on an empty list.
        if (loop && points.Count > 1) DrawLine(points[^1], points[0]);
    }

    /// <summary>
    /// The cast selects the interface overload; without it this method would call itself without
    /// end.
    /// </summary>
    public void DrawPolyLine(Vector3[] points, bool loop) => DrawPolyLine((IReadOnlyList<Vector3>)points, loop);

    public void DrawPolyLine(List<Vector3> points, bool loop) => DrawPolyLine((IReadOnlyList<Vector3>)points, loop);

    public void DrawCircle(Vector3 center, Vector3 normal, float radius, int sample = Samples) =>
        DrawPolyLine(ShapePointCreator.GetCirclePoints(center, normal, radius, sample), true);

    /// <summary>
    /// Left open, with half the angle on either side of the direction: 90 degrees runs from -45 to
    /// +45 in 31 segments.
    /// </summary>
    public void DrawArc(Vector3 center, Vector3 direction, Vector3 normal, float radius, float angle) =>
        DrawPolyLine(ShapePointCreator.GetArcPoints(center, direction, normal, radius, angle, Samples), false);

    public void DrawCakeSlice(Vector3 center, Vector3 direction, Vector3 normal, float radius, float angle)
    {
        var arc = ShapePointCreator.GetArcPoints(center, direction, normal, radius, angle, Samples);
        DrawPolyLine(arc, false);
        // The two straight edges join the centre to the arc's ends, which exist because Samples is
        // above zero.
        DrawLine(center, arc[0]);
        DrawLine(center, arc[^1]);
    }

    public void DrawSphere(Vector3 center, float radius)
    {
        DrawCircle(center, Vector3.UnitY, radius);
        DrawCircle(center, Vector3.UnitX, radius);
        DrawCircle(center, Vector3.UnitZ, radius);
    }

    public void DrawHemisphere(Vector3 center, Vector3 direction, float radius)
    {
        // The rotation supplies two axes square to the direction; a 180 degree arc about each
        // crosses at the pole and ends on the rim circle.
        var q = Rotations.LookRotation(direction, Vector3.UnitY);
        DrawCircle(center, direction, radius);
        DrawPolyLine(ShapePointCreator.GetArcPoints(center, direction, Vector3.Transform(Vector3.UnitY, q), radius, 180f, Samples), false);
        DrawPolyLine(ShapePointCreator.GetArcPoints(center, direction, Vector3.Transform(Vector3.UnitX, q), radius, 180f, Samples), false);
    }

    public void DrawCylinder(Vector3 center, Vector3 direction, float height, float radius)
    {
        // Normalizing makes the height independent of the direction's length.
        var offset = GameMath.NormalizedOrZero(direction) * height / 2f;
        var top = ShapePointCreator.GetCirclePoints(center + offset, direction, radius, Samples);
        var bottom = ShapePointCreator.GetCirclePoints(center - offset, direction, radius, Samples);
        DrawPolyLine(top, true);
        DrawPolyLine(bottom, true);
        // With 32 samples this takes points 0, 8, 16 and 24, four struts a quarter turn apart.
        for (var i = 0; i < Samples; i += Samples / 4) DrawLine(top[i], bottom[i]);
    }

    public void DrawCapsule(Vector3 center, Vector3 direction, float height, float radius)
    {
        // The direction is not normalized here, so pass a unit vector. Height separates the
        // hemisphere centres: height 2 and radius 0.5 measure 3 from end to end.
        var top = center + direction * height / 2f;
        var bottom = center - direction * height / 2f;
        DrawHemisphere(top, direction, radius);
        DrawHemisphere(bottom, -direction, radius);
        // Both circles use the same direction, not the negated one, so equal indices face each
        // other and the four side lines run straight.
        ConnectPoints(ShapePointCreator.GetCirclePoints(top, direction, radius, 4), ShapePointCreator.GetCirclePoints(bottom, direction, radius, 4));
    }

    public void DrawCube(Vector3 center, Vector3 direction, Vector3 normal, Vector3 size)
    {
        // Up comes from the rotation rather than from the normal itself, which keeps it
        // perpendicular to the direction even when the normal is tilted.
        var up = Vector3.Transform(Vector3.UnitY, Rotations.LookRotation(direction, normal)) * size.Y / 2f;
        var top = ShapePointCreator.GetRectanglePoints(center + up, direction, normal, size.X, size.Z);
        var bottom = ShapePointCreator.GetRectanglePoints(center - up, direction, normal, size.X, size.Z);
        DrawPolyLine(top, true);
        DrawPolyLine(bottom, true);
        ConnectPoints(top, bottom);
    }

    public void DrawRectangle(Vector3 center, Vector3 direction, Vector3 normal, Vector2 size) =>
        DrawPolyLine(ShapePointCreator.GetRectanglePoints(center, direction, normal, size.X, size.Y), true);

    public void DrawArrow(Vector3 center, Vector3 direction, Vector3 normal, float length, float paddleLength)
    {
        var q = Rotations.LookRotation(direction, normal);
        var tip = center + Vector3.Transform(Vector3.UnitZ, q) * length;
        DrawLine(center, tip);
        // The 30 degree turn is applied in the arrow's local space before q, so both barbs lie in
        // the plane square to its local up.
        DrawLine(tip, tip + Vector3.Transform(-Vector3.UnitZ, q * ShapePointCreator.TurnAbout(Vector3.UnitY, 30f)) * paddleLength);
        DrawLine(tip, tip + Vector3.Transform(-Vector3.UnitZ, q * ShapePointCreator.TurnAbout(Vector3.UnitY, -30f)) * paddleLength);
    }

    public void DrawFrustum(Vector3 center, Vector3 forward, Vector3 up, float range, float hViewAngle, float vViewAngle)
    {
        var right = Vector3.Transform(Vector3.UnitX, Rotations.LookRotation(forward, up));
        // Half the far face's height: a 90 degree view angle and range 10 give 1 × 10. Forward and
        // up are used as given, so they should be unit length and perpendicular.
        var v = HalfExtent(vViewAngle / 2f) * range;
        var h = HalfExtent(hViewAngle / 2f) * range;
        var far = center + forward * range;
        // Listed in order round the face, so the closed polyline draws its edges and not its
        // diagonals.
        var corners = new[]
        {
            far + up * v - right * h,
            far + up * v + right * h,
            far - up * v + right * h,
            far - up * v - right * h,
        };
        DrawPolyLine(corners, true);
        foreach (var corner in corners) DrawLine(center, corner);
    }

    private void ConnectPoints(Vector3[] firstPoints, Vector3[] secondPoints)
    {
        // Pairs points by index; extras in the longer array get no line.
        for (var i = 0; i < Math.Min(firstPoints.Length, secondPoints.Length); i++) DrawLine(firstPoints[i], secondPoints[i]);
    }

    /// <summary>tan(a) written as sin(a) / sin(90 - a), with a in degrees.</summary>
    private static float HalfExtent(float degrees)
    {
        const float toRadians = MathF.PI / 180f;
        // At 90 degrees the divisor is zero, so a full view angle must stay below 180.
        return MathF.Sin(degrees * toRadians) / MathF.Sin((90f - degrees) * toRadians);
    }
}
