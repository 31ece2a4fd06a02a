using System.Numerics;

namespace Roadhaven.Engine.Splines;

/// <summary>
/// A control point of a <see cref="SplinePath"/> in the path object's local frame. The tangents are offsets from
/// <see cref="Position"/> to the Bezier control points before and after it; <see cref="Roll"/> turns the path's
/// orientation about its direction, in degrees.
/// </summary>
public readonly record struct SplinePathPoint(Vector3 Position, Vector3 LeftTangent, Vector3 RightTangent, float Roll = 0f)
{
    /// <summary>A point whose tangents are one unit along -X and +X, like a fresh Bezier point of the game's library.</summary>
    public SplinePathPoint(Vector3 position) : this(position, -Vector3.UnitX, Vector3.UnitX)
    {
    }

    /// <summary>
    /// Points through <paramref name="positions"/> whose tangents make a smooth curve (each tangent a sixth of the
    /// chord between the neighbours; open ends take a third of their one chord).
    /// </summary>
    public static SplinePathPoint[] Smooth(IReadOnlyList<Vector3> positions, bool closed)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var count = positions.Count;
        var points = new SplinePathPoint[count];
        for (var i = 0; i < count; i++)
        {
            Vector3 tangent;
            if (count < 2) tangent = Vector3.Zero;
            else if (closed) tangent = (positions[(i + 1) % count] - positions[(i - 1 + count) % count]) / 6f;
            else if (i == 0) tangent = (positions[1] - positions[0]) / 3f;
            else if (i == count - 1) tangent = (positions[i] - positions[i - 1]) / 3f;
            else tangent = (positions[i + 1] - positions[i - 1]) / 6f;
            points[i] = new SplinePathPoint(positions[i], -tangent, tangent);
        }
        return points;
    }
}
