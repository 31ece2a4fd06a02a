using System.Numerics;

namespace Roadhaven.Engine.Core;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = GameMath.NormalizedOrZero(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length (zero only for a zero input).</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
