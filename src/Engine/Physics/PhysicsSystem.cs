using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// Joins physics to the frame: keeps a physics scene per scene that asked for one beside the default, steps them all
/// in each fixed step and then delivers their trigger and collision calls; places interpolating bodies each frame and
/// draws colliders while the developer overlay is on.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    private static PhysicsSystem? s_current;

    private readonly Dictionary<Scene, PhysicsScene> _ownScenes = new();
    private readonly List<PhysicsScene> _stepOrder = new();
    private PhysicsScene? _defaultScene;

    private PhysicsSystem()
    {
        Scenes.Unloaded += OnSceneUnloaded;
    }

    /// <summary>The system of the running host; created on first use when the start-up hook did not run.</summary>
    public static PhysicsSystem Current
    {
        get
        {
            // The start-up hook installs it; a host started without the engine's hooks gets it on first use.
            if (s_current is null) Install();
            return s_current!;
        }
    }

    public PhysicsScene DefaultScene => _defaultScene ??= new PhysicsScene("Default");

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install()
    {
        s_current = new PhysicsSystem();
        EngineSystems.Add(s_current);
    }

    public PhysicsScene SceneFor(Scene scene)
    {
        if (!scene.HasOwnPhysicsScene || !scene.IsValid) return DefaultScene;
        if (!_ownScenes.TryGetValue(scene, out var physicsScene))
        {
            physicsScene = new PhysicsScene(scene.Name);
            _ownScenes.Add(scene, physicsScene);
        }
        return physicsScene;
    }

    public void Attach(Collider collider)
    {
        if (collider.Body is not null) return;
        var rigidbody = collider.JoinsRigidbody ? NearestRigidbody(collider.Transform) : null;
        var scene = rigidbody?.Body?.Scene ?? SceneFor(collider.SceneObject.Scene);
        scene.Attach(collider, rigidbody);
    }

    public void Detach(Collider collider) => collider.Body?.Scene.Detach(collider);

    public void AttachRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null) return;
        SceneFor(rigidbody.SceneObject.Scene).CreateBody(rigidbody);
        // Colliders that were static, or on a rigid body farther up, now move with this one.
        foreach (var collider in rigidbody.GetComponentsInChildren<Collider>())
        {
            if (collider.Body is null || !collider.JoinsRigidbody || NearestRigidbody(collider.Transform) != rigidbody) continue;
            Detach(collider);
            Attach(collider);
        }
    }

    public void DetachRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders) Detach(collider);
        body.Scene.RemoveBody(rigidbody);
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled)
                Attach(collider);
    }

    public override void FixedStep(float deltaTime)
    {
        CollectScenes();
        if (AnyOwnPhysicsScene()) MoveObjectsThatChangedScene();
        foreach (var scene in _stepOrder)
        {
            scene.BeforeStep(deltaTime);
            scene.Step(deltaTime);
            scene.AfterStep();
        }
        foreach (var scene in _stepOrder)
            if (!scene.IsDisposed)
                scene.DeliverEvents();
    }

    public override void Animate(float deltaTime)
    {
        var alpha = Time.FixedDeltaTime > 0f ? Math.Clamp((Time.SinceStart - Time.FixedTime) / Time.FixedDeltaTime, 0f, 1f) : 1f;
        CollectScenes();
        foreach (var scene in _stepOrder) scene.Interpolate(alpha);
    }

    public override void DrawWorld(Camera camera)
    {
        if (!DeveloperOverlay.Visible) return;
        CollectScenes();
        foreach (var scene in _stepOrder) ColliderOverlay.Draw(scene, camera);
    }

    public override void Shutdown()
    {
        Scenes.Unloaded -= OnSceneUnloaded;
        foreach (var scene in _ownScenes.Values) scene.Dispose();
        _ownScenes.Clear();
        _defaultScene?.Dispose();
        _defaultScene = null;
        if (s_current == this) s_current = null;
    }

    /// <summary>The nearest enabled rigid body on the object or its parents.</summary>
    private static Rigidbody? NearestRigidbody(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true, Body: not null } rigidbody)
                return rigidbody;
        return null;
    }

    private void CollectScenes()
    {
        _stepOrder.Clear();
        _stepOrder.Add(DefaultScene);
        _stepOrder.AddRange(_ownScenes.Values);
    }

    // A scene with a physics scene of its own counts even before anything in it made that physics scene: an object moved
    // into it (a car into a lobby's scene) makes it then.
    private static bool AnyOwnPhysicsScene()
    {
        foreach (var scene in Scenes.LoadedScenes)
            if (scene.HasOwnPhysicsScene)
                return true;
        return false;
    }

    /// <summary>An object moved to another scene (kept across loads, say) takes its colliders to that scene's physics.</summary>
    private void MoveObjectsThatChangedScene()
    {
        foreach (var scene in _stepOrder)
        {
            foreach (var body in scene.Bodies.ToArray())
            {
                if (SceneFor(body.Follows.SceneObject.Scene) == scene) continue;
                if (body.Owner is { } rigidbody)
                {
                    DetachRigidbody(rigidbody);
                    AttachRigidbody(rigidbody);
                }
                else
                {
                    foreach (var collider in body.Colliders.ToArray())
                    {
                        Detach(collider);
                        Attach(collider);
                    }
                }
            }
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (!_ownScenes.Remove(scene, out var physicsScene)) return;
        physicsScene.Dispose();
    }
}
