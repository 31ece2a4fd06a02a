using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Splines;

/// <summary>
/// The curve model every spline of the game is built on: cubic Bezier and straight segments between points, each
/// with a roll angle, oriented along their direction with the world up axis, and measured by a fixed number of chords.
/// The engine's <see cref="SplinePath"/> and the game's own spline library both evaluate through these functions.
/// </summary>
public static class CurveMath
{
    /// <summary>Chords that measure one segment; the arc-length table has one key per chord end.</summary>
    public const int ChordCount = 12;

    /// <summary>The cubic Bezier point of the four control points at t, clamped to [0, 1].</summary>
    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = GameMath.Clamp01(t);
        var a = Vector3.Lerp(p0, p1, t);
        var b = Vector3.Lerp(p1, p2, t);
        var c = Vector3.Lerp(p2, p3, t);
        var d = Vector3.Lerp(a, b, t);
        var e = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(d, e, t);
    }

    /// <summary>The point of the straight segment at t, clamped to [0, 1].</summary>
    public static Vector3 Linear(Vector3 start, Vector3 end, float t) => Vector3.Lerp(start, end, GameMath.Clamp01(t));

    /// <summary>
    /// The orientation of a Bezier segment at t: along the direction from t (at most 0.99) to t + 0.01 (at most 1),
    /// rolled by the angle interpolated between <paramref name="startRoll"/> and <paramref name="endRoll"/> degrees.
    /// </summary>
    public static Quaternion BezierRotation(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, float startRoll, float endRoll)
    {
        var a = Bezier(p0, p1, p2, p3, MathF.Min(t, 0.99f));
        var b = Bezier(p0, p1, p2, p3, MathF.Min(t + 0.01f, 1f));
        return Orientation(b - a, Roll(startRoll, endRoll, t));
    }

    /// <summary>The orientation of a straight segment at t: along the segment, rolled as in <see cref="BezierRotation"/>.</summary>
    public static Quaternion LinearRotation(Vector3 start, Vector3 end, float t, float startRoll, float endRoll) =>
        Orientation(end - start, Roll(startRoll, endRoll, t));

    /// <summary>The roll in degrees at t, clamped to [0, 1], between two points' roll angles.</summary>
    public static float Roll(float startRoll, float endRoll, float t) => startRoll + GameMath.Clamp01(t) * (endRoll - startRoll);

    /// <summary>The look rotation along <paramref name="direction"/> with the world up axis, then a roll about its forward axis; identity for a direction of 1e-5 or shorter.</summary>
    public static Quaternion Orientation(Vector3 direction, float rollDegrees)
    {
        var forward = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        var look = Rotations.LookRotation(forward, Vector3.UnitY);
        return rollDegrees == 0f ? look : look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * GameMath.Deg2Rad);
    }

    /// <summary>The interpolation between two scales at t, clamped to [0, 1].</summary>
    public static Vector3 Scale(Vector3 start, Vector3 end, float t) => start + GameMath.Clamp01(t) * (end - start);

    /// <summary>The summed length of the chords between consecutive points.</summary>
    public static float PolylineLength(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
