using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.MinimapSystem;

/// <summary>The turn of a rotation about the world's up axis, which the maps and their markers follow.</summary>
internal static class MapHeading
{
    /// <summary>Degrees from +Z towards +X of the rotation's forward axis laid flat; a forward pointing straight up or down takes its up axis instead.</summary>
    public static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) forward = Vector3.Transform(Vector3.UnitY, rotation) * -MathF.Sign(forward.Y);
        return MathF.Atan2(forward.X, forward.Z) * GameMath.Rad2Deg;
    }
}
