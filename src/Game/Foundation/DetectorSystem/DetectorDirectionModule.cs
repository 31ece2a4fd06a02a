using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>Admits objects whose heading lies along the module object's forward axis, or against it, within a tolerance.</summary>
public class DetectorDirectionModule : Component, IDetectorModule
{
    public enum DetectDirection
    {
        Unknown = 0,
        Forward = 1,
        Backward = 2,
    }

    public enum DetectDirectionMask
    {
        Forward = 0,
        Backward = 1,
        Both = 2,
    }

    /// <summary>Degrees either side of the axis.</summary>
    public float angleTolerance = 15f;

    public DetectDirectionMask directionMask = DetectDirectionMask.Both;

    public bool IsAllowed(IDetectable detectable)
    {
        var direction = DirectionOf(detectable.Transform.Forward);
        return direction switch
        {
            DetectDirection.Forward => directionMask is DetectDirectionMask.Forward or DetectDirectionMask.Both,
            DetectDirection.Backward => directionMask is DetectDirectionMask.Backward or DetectDirectionMask.Both,
            _ => false,
        };
    }

    /// <summary>Forward within the tolerance, backward within it of the opposite axis, otherwise unknown; both bounds strict.</summary>
    public DetectDirection DirectionOf(Vector3 heading)
    {
        var angle = UnsignedAngle(heading, Transform.Forward);
        if (angle < angleTolerance) return DetectDirection.Forward;
        if (angle > 180f - angleTolerance) return DetectDirection.Backward;
        return DetectDirection.Unknown;
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var m = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (m < 1e-15) return 0f;
        return (float)Math.Acos(Math.Clamp(Vector3.Dot(a, b) / m, -1.0, 1.0)) * 57.29578f;
    }

    public void OnActiveDetectionAdd(IDetectable detectable) { }

    public void OnActiveDetectionRemove(IDetectable detectable) { }

    public void OnInactiveDetectionAdd(IDetectable detectable) { }

    public void OnInactiveDetectionRemove(IDetectable detectable) { }
}
