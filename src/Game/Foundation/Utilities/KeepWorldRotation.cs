using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>Holds its object at one world orientation whatever its parent does.</summary>
public sealed class KeepWorldRotation : Behaviour
{
    public bool useInitialRotation;

    /// <summary>The world orientation as Euler angles in degrees.</summary>
    public Vector3 rotation;

    protected override void OnWake()
    {
        if (!useInitialRotation) return;
        var euler = Transform.EulerAngles;
        rotation = new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
    }

    protected override void OnFrame() => Transform.Rotation = Rotations.FromEuler(rotation);

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
