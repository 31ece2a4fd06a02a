using System.Numerics;

namespace Roadhaven.Engine.Splines;

/// <summary>
/// A point of a <see cref="SplinePath"/> in world coordinates: where along the path (a percent of its length from
/// 0 to 1, in double precision), the position and the orientation. Callers that sample every frame keep one and
/// pass it to the filling overloads.
/// </summary>
public sealed class SplinePathSample
{
    /// <summary>Fraction of the path's length from its start, 0 to 1.</summary>
    public double Percent { get; internal set; }

    /// <summary>The world position.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>The world orientation: forward along the path, up as close to the world up as the roll allows.</summary>
    public Quaternion Rotation { get; internal set; } = Quaternion.Identity;

    /// <summary>The direction of the path at this point.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public override string ToString() => $"{Percent:0.#####} at {Position}";
}
