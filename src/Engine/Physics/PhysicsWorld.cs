using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// Physics on Jitter2, in brief. Every loaded scene shares the default <see cref="PhysicsScene"/> unless it was loaded
/// with a physics scene of its own. Colliders (box, sphere, capsule, static mesh) join while enabled; a
/// <see cref="Rigidbody"/> in their parents makes them move. Each fixed step: kinematic and static bodies follow their
/// transforms, every physics scene steps single-threaded, dynamic bodies write their transforms, then trigger enter and
/// exit (overlaps diffed against the last step) and collision begin calls reach the woken behaviours on the colliders'
/// objects and on their rigid bodies' objects, disabled ones too, so they can keep track of what is inside. Layers (<see cref="SceneObject.Layer"/>) filter contacts through the
/// collision matrix here and queries through their masks. These queries run on the default scene; use
/// <see cref="GetScene"/> for a scene with its own. Main thread only.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = -1;

    private static readonly int[] s_layerCollisions = new int[32];

    static PhysicsWorld() => ResetSettings();

    /// <summary>Gravity of every physics scene, in metres per second squared.</summary>
    public static Vector3 Gravity { get; set; }

    /// <summary>Whether queries report trigger colliders when they are asked to follow the default.</summary>
    public static bool QueriesHitTriggers { get; set; }

    /// <summary>The physics scene of every scene loaded without its own.</summary>
    public static PhysicsScene DefaultScene => System.DefaultScene;

    internal static PhysicsSystem System => PhysicsSystem.Current;

    /// <summary>The physics scene a scene's objects live in.</summary>
    public static PhysicsScene GetScene(Scene scene) => System.SceneFor(scene);

    /// <summary>Makes colliders on the two layers pass through each other (or collide again); triggers follow the same matrix.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            s_layerCollisions[layerA] &= ~(1 << layerB);
            s_layerCollisions[layerB] &= ~(1 << layerA);
        }
        else
        {
            s_layerCollisions[layerA] |= 1 << layerB;
            s_layerCollisions[layerB] |= 1 << layerA;
        }
    }

    /// <summary>Whether the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return s_layerCollisions[layer];
    }

    internal static bool LayersCollide(int layerA, int layerB) => (s_layerCollisions[layerA] & (1 << layerB)) != 0;

    /// <summary>The nearest collider the ray meets in the default scene; see <see cref="PhysicsScene.Raycast"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider the ray meets in the default scene.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether the ray meets any collider.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider the ray meets in the default scene, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>The first collider a swept sphere meets in the default scene.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider a swept sphere meets in the default scene, nearest first.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers);

    /// <summary>The nearest colliders a swept sphere meets in the default scene, as many as <paramref name="results"/> holds, nearest first; returns how many.</summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.SphereCastNonAlloc(origin, radius, direction, results, maxDistance, layerMask, triggers);

    /// <summary>Every collider overlapping the sphere in the default scene.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.OverlapSphere(position, radius, layerMask, triggers);

    /// <summary>Fills the caller's array with colliders overlapping the sphere; returns how many. Allocates nothing.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.OverlapSphereNonAlloc(position, radius, results, layerMask, triggers);

    /// <summary>Whether any collider overlaps the sphere in the default scene.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.CheckSphere(position, radius, layerMask, triggers);

    /// <summary>Every collider overlapping the turned box in the default scene.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.OverlapBox(center, halfExtents, rotation, layerMask, triggers);

    /// <summary>Fills the caller's array with colliders overlapping the turned box; returns how many. Allocates nothing.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = AllLayers, TriggerQuery triggers = TriggerQuery.UseDefault) =>
        DefaultScene.OverlapBoxNonAlloc(center, halfExtents, results, rotation, layerMask, triggers);

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="position"/>, in whichever physics scene it is.</summary>
    public static Vector3 ClosestPoint(Vector3 position, Collider collider) => collider.ClosestPoint(position);

    [RunStateReset]
    internal static void ResetSettings()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        QueriesHitTriggers = true;
        Array.Fill(s_layerCollisions, AllLayers);
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
    }
}
