using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.CameraRig;

/// <summary>
/// The camera rig: virtual cameras with a priority, a follow and a look-at target and an optional third-person body
/// (<see cref="VirtualCamera"/>, <see cref="ThirdPersonFollow"/>), and a brain on the main camera (<see cref="CameraBrain"/>)
/// that shows the highest-priority enabled one and blends between them with a default blend or a from/to table
/// (<see cref="CameraBlendSettings"/>). It runs in the frame's camera pass, after the late-frame hooks, so whatever
/// moved a follow target during the frame is already in place.
/// </summary>
public sealed class CameraRigSystem : EngineSystem
{
    private static readonly List<VirtualCamera> s_cameras = new();
    private static readonly List<CameraBrain> s_brains = new();

    /// <summary>Every enabled virtual camera, in the order they were enabled.</summary>
    public static IReadOnlyList<VirtualCamera> Cameras => s_cameras;

    /// <summary>Every enabled brain.</summary>
    public static IReadOnlyList<CameraBrain> Brains => s_brains;

    /// <summary>The highest-priority enabled virtual camera (the last enabled among equals), or null.</summary>
    public static VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in s_cameras)
                if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.EnableSequence > best.EnableSequence))
                    best = camera;
            return best;
        }
    }

    [RunStateReset]
    private static void ResetRun()
    {
        s_cameras.Clear();
        s_brains.Clear();
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install()
    {
        ThirdPersonFollow.ObstacleTest = SolidRaycast;
        EngineSystems.Add(new CameraRigSystem());
    }

    /// <summary>Places every enabled virtual camera, then lets each brain pick and blend.</summary>
    public override void PlaceCameras()
    {
        var deltaTime = Time.DeltaTime;
        foreach (var camera in s_cameras.ToArray())
            if (!camera.IsDestroyed) camera.UpdateState(deltaTime);
        var best = Best;
        foreach (var brain in s_brains.ToArray())
            if (!brain.IsDestroyed) brain.UpdateBrain(best);
    }

    /// <summary>The default obstacle test: the nearest solid (non-trigger) collider of the default physics scene.</summary>
    private static bool SolidRaycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float hitDistance)
    {
        var hit = PhysicsWorld.Raycast(origin, direction, out var result, maxDistance, layerMask, TriggerQuery.Ignore);
        hitDistance = hit ? result.Distance : float.PositiveInfinity;
        return hit;
    }

    internal static bool IsLive(VirtualCamera camera)
    {
        foreach (var brain in s_brains)
            if (brain.IsLive(camera)) return true;
        return false;
    }

    internal static void Register(VirtualCamera camera) => s_cameras.Add(camera);

    internal static void Unregister(VirtualCamera camera) => s_cameras.Remove(camera);

    internal static void Register(CameraBrain brain) => s_brains.Add(brain);

    internal static void Unregister(CameraBrain brain) => s_brains.Remove(brain);
}
