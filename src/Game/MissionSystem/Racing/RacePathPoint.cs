using System.Numerics;

namespace Orvanta.MissionSystem;

/// <summary>A point of a race path: how far along it lies, from 0 at the start to 1 at the end, where, and which way it faces.</summary>
public readonly record struct RacePathPoint(float Percent, Vector3 Position, Quaternion Rotation)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
}
