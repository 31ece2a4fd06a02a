using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.CameraRig;

/// <summary>
/// Casts a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> up to <paramref name="maxDistance"/>
/// against the layers in <paramref name="layerMask"/>; true with the distance of the nearest solid hit.
/// </summary>
public delegate bool CameraObstacleTest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float hitDistance);

/// <summary>
/// The third-person body of a virtual camera: it sits <see cref="CameraDistance"/> behind its follow target's shoulder point
/// and looks along the target's forward axis. The target's position is followed with per-axis damping in the target's frame;
/// an obstacle between shoulder and camera pulls the camera in at once, and it eases back out when the view clears.
/// </summary>
public sealed class ThirdPersonFollow : Behaviour
{
    private Vector3 _dampedTarget;
    private float _clearDistance = float.PositiveInfinity;

    /// <summary>The obstacle test every body uses; by default the nearest solid collider of the default physics scene; null means nothing blocks the view.</summary>
    public static CameraObstacleTest? ObstacleTest { get; set; }

    /// <summary>Metres behind the shoulder point.</summary>
    public float CameraDistance { get; set; } = 5f;

    /// <summary>The shoulder point in the follow target's frame.</summary>
    public Vector3 ShoulderOffset { get; set; } = new(0f, 1.5f, 0f);

    /// <summary>Seconds the camera takes to catch up with the target on its right, up and forward axes; 0 follows rigidly.</summary>
    public Vector3 Damping { get; set; } = new(0.1f, 0.25f, 0.1f);

    /// <summary>How far the camera keeps from an obstacle, in metres.</summary>
    public float CameraRadius { get; set; } = 0.2f;

    /// <summary>The layers that block the view.</summary>
    public int ObstacleMask { get; set; } = -1;

    /// <summary>Seconds the camera takes to ease back out once an obstacle no longer blocks it.</summary>
    public float CollisionRecovery { get; set; } = 0.3f;

    /// <summary>The shoulder point of the last placement.</summary>
    public Vector3 ShoulderPoint { get; private set; }

    /// <summary>Whether an obstacle shortened the last placement.</summary>
    public bool IsObstructed { get; private set; }

    internal (Vector3 Position, Quaternion Rotation) Place(Transform follow, float deltaTime, bool snap)
    {
        var rotation = follow.Rotation;
        var target = follow.Position;
        if (snap || deltaTime <= 0f)
        {
            if (snap) _dampedTarget = target;
        }
        else
        {
            var local = Vector3.Transform(target - _dampedTarget, Quaternion.Inverse(rotation));
            local = new Vector3(local.X * Catch(Damping.X, deltaTime), local.Y * Catch(Damping.Y, deltaTime), local.Z * Catch(Damping.Z, deltaTime));
            _dampedTarget += Vector3.Transform(local, rotation);
        }

        ShoulderPoint = _dampedTarget + Vector3.Transform(ShoulderOffset, rotation);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var distance = MathF.Max(0f, CameraDistance);
        var allowed = distance;
        IsObstructed = false;
        if (ObstacleTest is { } test && distance > 0f && test(ShoulderPoint, back, distance + CameraRadius, ObstacleMask, out var hit))
        {
            allowed = MathF.Max(0f, hit - CameraRadius);
            IsObstructed = allowed < distance;
        }

        if (snap || IsObstructed || _clearDistance > allowed || deltaTime <= 0f) _clearDistance = allowed;
        else _clearDistance += (allowed - _clearDistance) * Catch(CollisionRecovery, deltaTime);
        _clearDistance = MathF.Min(_clearDistance, allowed);
        return (ShoulderPoint + back * _clearDistance, rotation);
    }

    /// <summary>The fraction of the remaining gap closed in one frame by an exponential follow with that time constant.</summary>
    private static float Catch(float seconds, float deltaTime) => seconds <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / seconds);
}
