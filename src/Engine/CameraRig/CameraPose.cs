using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.CameraRig;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The pose a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> (t clamped to [0, 1]).</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t)
    {
        t = GameMath.Clamp01(t);
        return new CameraPose(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            GameMath.LerpUnclamped(from.FieldOfView, to.FieldOfView, t));
    }
}
