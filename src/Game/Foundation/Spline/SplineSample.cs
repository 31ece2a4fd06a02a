using System.Numerics;

namespace Orvanta.Spline;

/// <summary>A point of a spline: position, rotation, scale, the fraction of the length and the distance it was asked for.</summary>
public readonly struct SplineSample
{
    public SplineSample(Vector3 position, Quaternion rotation, Vector3 scale, float percent, float distance)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Percent = percent;
        Distance = distance;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }
    public float Percent { get; }
    public float Distance { get; }
}
