/*
 * Copies a vector with one component replaced, and measures a path of points. Vectors are structs
 * passed by value, so the caller's own vector stays unchanged and the result must be assigned.
 */
using System.Numerics;

namespace Orvanta.Utilities;

public static class VectorExtensions
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    /// <summary>The length of the path through the points in order; 0 for fewer than two.</summary>
    public static float CalculateLength(this IReadOnlyList<Vector3> points)
    {
        var length = 0f;
        // Starting at 1 pairs each point with its predecessor, so (0,0,0), (3,0,0), (3,4,0) gives
        // 3 + 4 = 7.
        for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
