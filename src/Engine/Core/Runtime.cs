using System.Numerics;
using System.Runtime.ExceptionServices;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Core;

/// <summary>
/// The live object world and the one entry point the rest of the engine uses into it: how hooks are called and
/// failures reported, objects' places in the hierarchy and scenes, and templates. The lifecycle itself is done by
/// <see cref="Activation"/>, <see cref="FrameLists"/> and <see cref="Destruction"/>. Main thread only.
/// </summary>
internal static class Runtime
{
    private static long s_sequence;
    private static readonly FrameLists s_lists = new();
    private static readonly Activation s_activation = new(s_lists);
    private static readonly Destruction s_destruction = new(s_activation, s_lists);
    private static readonly RepeatedExceptions s_repeatedExceptions = new();

    /// <summary>When true, an exception from game code is rethrown instead of logged (tests).</summary>
    public static bool RethrowExceptions { get; set; }

    public static long NextSequence() => Interlocked.Increment(ref s_sequence);

    [RunStateReset]
    public static void Reset()
    {
        s_activation.Clear();
        s_lists.Clear();
        s_destruction.Clear();
        s_repeatedExceptions.Clear();
    }

    /// <summary>Runs a hook, reporting an exception instead of letting it end the frame.</summary>
    public static void Call(Behaviour behaviour, Action<Behaviour> hook)
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception exception)
        {
            Report(exception, behaviour);
        }
    }

    /// <summary>Rethrows in tests; otherwise logs, in full the first time, then as a count of repeats.</summary>
    public static void Report(Exception exception, object? context)
    {
        if (RethrowExceptions) ExceptionDispatchInfo.Capture(exception).Throw();
        s_repeatedExceptions.Report(exception, context);
    }

    // ---- the frame's lifecycle steps, in the order the host runs them ----

    public static void RunFirstFrames() => s_activation.RunFirstFrames();

    public static BehaviourList PhysicsStepList => s_lists.PhysicsStep;

    public static BehaviourList FrameList => s_lists.Frame;

    public static BehaviourList LateFrameList => s_lists.LateFrame;

    public static void ProcessDestruction() => s_destruction.ProcessEndOfFrame();

    // ---- construction and activation ----

    public static void BeginConstruction() => s_activation.BeginConstruction();

    public static void EndConstruction() => s_activation.EndConstruction();

    public static void ComponentAdded(Component component) => s_activation.ComponentAdded(component);

    public static void RefreshActivation(SceneObject obj) => s_activation.Refresh(obj);

    public static void OnEnabledChanged(Behaviour behaviour) => s_activation.EnabledChanged(behaviour);

    // ---- destruction ----

    public static void Destroy(EngineObject? target) => s_destruction.Destroy(target);

    public static void DestroyLater(EngineObject target, float delaySeconds) => s_destruction.DestroyLater(target, delaySeconds);

    public static void DestroyNow(IReadOnlyList<SceneObject> roots) => s_destruction.DestroyNow(roots);

    // ---- templates, hierarchy and scenes ----

    public static void Created(SceneObject obj, Transform? parent)
    {
        if (parent is not null)
        {
            if (parent.IsDestroyed) throw new InvalidOperationException($"Cannot create {obj.Name} under the destroyed object {parent.Name}.");
            obj.Scene = parent.SceneObject.Scene;
            obj.Transform.AttachToParentOnCreate(parent);
            obj.ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            obj.Scene = Scenes.TargetForNewObjects;
            obj.Scene.AddRoot(obj);
            obj.ActiveInHierarchy = true;
        }
    }

    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.Exists()) throw new ArgumentException($"The template {template.Name} was destroyed.", nameof(template));
        SceneObject? root = null;
        var firstOwnDeferred = s_activation.DeferredCount;
        s_activation.BeginConstruction();
        try
        {
            root = new SceneObject(template.Name, parent) { Template = template };
            template.Build(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        catch
        {
            // Only this template's components are dropped; an outer builder's stay queued.
            s_activation.DropDeferredSince(firstOwnDeferred);
            if (root is not null) s_destruction.DestroyNow(new[] { root });
            throw;
        }
        finally
        {
            s_activation.EndConstruction();
        }
        return root;
    }

    public static void ParentChanged(SceneObject obj, bool wasRoot)
    {
        var parent = obj.Transform.Parent;
        if (wasRoot && parent is not null)
        {
            obj.Scene.RemoveRoot(obj);
            SetSceneOfTree(obj, parent.SceneObject.Scene);
        }
        else if (!wasRoot && parent is null)
        {
            obj.Scene.AddRoot(obj);
        }
        s_activation.Refresh(obj);
    }

    public static void KeepAcrossSceneLoads(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads; {obj.Name} has a parent.", obj);
            return;
        }
        var persistent = Scenes.PersistentScene;
        if (obj.Scene == persistent) return;
        obj.Scene.RemoveRoot(obj);
        persistent.AddRoot(obj);
        SetSceneOfTree(obj, persistent);
    }

    public static void SetSceneOfTree(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) SetSceneOfTree(child.SceneObject, scene);
    }

    /// <summary>Every live object of the loaded scenes and the persistent scene, depth first in hierarchy order.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        foreach (var scene in Scenes.AllWithPersistent())
            foreach (var root in scene.RootList.ToArray())
                foreach (var obj in Walk(root))
                    yield return obj;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        if (obj.IsDestroyed) yield break;
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
            foreach (var descendant in Walk(child.SceneObject))
                yield return descendant;
    }

    /// <summary>Calls <paramref name="hook"/> on every live behaviour whose type overrides an application hook.</summary>
    public static void BroadcastApplicationEvent(Action<Behaviour> hook)
    {
        foreach (var obj in AllObjects().ToArray())
            foreach (var component in obj.ComponentList.ToArray())
                if (component is Behaviour { Hooks.ApplicationEvents: true, IsDestroyed: false } behaviour)
                    Call(behaviour, hook);
    }
}
