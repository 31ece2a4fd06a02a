using System.Numerics;
using Roadhaven.Engine.Core;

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
    /// Points through <paramref name="positions"/> whose tangents make a smooth curve: each point's tangent runs along
    /// the chord between its neighbours (open ends along their one chord), and each of its two handles is a third of
    /// the segment on its own side.
    /// </summary>
    public static SplinePathPoint[] Smooth(IReadOnlyList<Vector3> positions, bool closed)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var count = positions.Count;
        var points = new SplinePathPoint[count];
        for (var i = 0; i < count; i++)
        {
            if (count < 2)
            {
                points[i] = new SplinePathPoint(positions[i], Vector3.Zero, Vector3.Zero);
                continue;
            }
            var previous = closed ? positions[(i - 1 + count) % count] : positions[Math.Max(0, i - 1)];
            var next = closed ? positions[(i + 1) % count] : positions[Math.Min(count - 1, i + 1)];
            var direction = GameMath.NormalizedOrZero(next - previous);
            // A handle longer than its own segment makes a kink or a loop where short segments meet long ones.
            var left = -direction * Vector3.Distance(positions[i], previous) / 3f;
            var right = direction * Vector3.Distance(next, positions[i]) / 3f;
            points[i] = new SplinePathPoint(positions[i], left, right);
        }
        return points;
    }
}
