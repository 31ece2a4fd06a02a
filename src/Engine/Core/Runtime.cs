using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Roadhaven.Engine;

/// <summary>
/// The live object world: activation, the lifecycle calls in their fixed order, per-frame lists and deferred destruction.
/// Main thread only.
/// </summary>
internal static class Runtime
{
    private static long s_sequence;
    private static int s_constructionDepth;
    private static readonly List<Behaviour> s_deferredActivation = new();
    private static readonly List<Behaviour> s_pendingFirstFrame = new();
    private static readonly List<SceneObject> s_pendingDestroyObjects = new();
    private static readonly List<Component> s_pendingDestroyComponents = new();
    private static readonly List<(EngineObject Target, float Due)> s_timedDestroys = new();

    public static readonly BehaviourList FrameList = new();
    public static readonly BehaviourList LateFrameList = new();
    public static readonly BehaviourList PhysicsStepList = new();

    /// <summary>When true, an exception from game code is rethrown instead of logged (tests).</summary>
    public static bool RethrowExceptions { get; set; }

    public static long NextSequence() => Interlocked.Increment(ref s_sequence);

    [RunStateReset]
    public static void Reset()
    {
        s_constructionDepth = 0;
        s_deferredActivation.Clear();
        s_pendingFirstFrame.Clear();
        s_pendingDestroyObjects.Clear();
        s_pendingDestroyComponents.Clear();
        s_timedDestroys.Clear();
        FrameList.Clear();
        LateFrameList.Clear();
        PhysicsStepList.Clear();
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

    public static void Report(Exception exception, object? context)
    {
        if (RethrowExceptions) ExceptionDispatchInfo.Capture(exception).Throw();
        Log.Exception(exception, context);
    }

    // ---- construction and activation ----

    public static void BeginConstruction() => s_constructionDepth++;

    public static void EndConstruction()
    {
        if (--s_constructionDepth > 0 || s_deferredActivation.Count == 0) return;
        var batch = s_deferredActivation.ToArray();
        s_deferredActivation.Clear();
        Activate(batch);
    }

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

    public static void ComponentAdded(Component component)
    {
        if (component is Behaviour behaviour && component.SceneObject.ActiveInHierarchy)
            s_deferredActivation.Add(behaviour);
    }

    /// <summary>Brings the cached hierarchy flag of <paramref name="obj"/> and its subtree up to date, with enable or disable calls.</summary>
    public static void RefreshActivation(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var shouldBeActive = obj.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (shouldBeActive == obj.ActiveInHierarchy || obj.IsDestroyed) return;

        var changed = new List<SceneObject>();
        CollectActivationChange(obj, shouldBeActive, changed);
        if (shouldBeActive)
        {
            BeginConstruction();
            try
            {
                foreach (var o in changed)
                    foreach (var component in o.ComponentList)
                        if (component is Behaviour behaviour && !behaviour.IsDestroyed)
                            s_deferredActivation.Add(behaviour);
            }
            finally
            {
                EndConstruction();
            }
        }
        else
        {
            foreach (var o in changed)
                foreach (var component in o.ComponentList.ToArray())
                    if (component is Behaviour behaviour)
                    {
                        DisableNow(behaviour);
                        Routines.StopAll(behaviour);
                    }
        }
    }

    private static void CollectActivationChange(SceneObject obj, bool active, List<SceneObject> changed)
    {
        obj.ActiveInHierarchy = active;
        changed.Add(obj);
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed)
                CollectActivationChange(child.SceneObject, active, changed);
    }

    private static void Activate(Behaviour[] batch)
    {
        if (batch.Any(b => b.Hooks.RunOrder != 0))
            batch = batch.OrderBy(b => b.Hooks.RunOrder).ToArray();

        foreach (var behaviour in batch)
        {
            if (behaviour.Woken || behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy) continue;
            behaviour.Woken = true;
            Call(behaviour, static b => b.OnWake());
        }
        foreach (var behaviour in batch)
        {
            if (behaviour.Enabled && behaviour.Woken && !behaviour.IsDestroyed && behaviour.SceneObject.ActiveInHierarchy)
                EnableNow(behaviour);
        }
    }

    public static void OnEnabledChanged(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.Woken || !behaviour.SceneObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) EnableNow(behaviour);
        else DisableNow(behaviour);
    }

    private static void EnableNow(Behaviour behaviour)
    {
        if (behaviour.EnabledState) return;
        behaviour.EnabledState = true;
        Call(behaviour, static b => b.OnEnable());
        if (!behaviour.EnabledState || behaviour.IsDestroyed) return;
        if (!behaviour.Started)
        {
            if (!behaviour.PendingStart)
            {
                behaviour.PendingStart = true;
                s_pendingFirstFrame.Add(behaviour);
            }
        }
        else
        {
            AddToFrameLists(behaviour);
        }
    }

    private static void DisableNow(Behaviour behaviour)
    {
        if (!behaviour.EnabledState) return;
        behaviour.EnabledState = false;
        RemoveFromFrameLists(behaviour);
        Call(behaviour, static b => b.OnDisable());
    }

    private static void AddToFrameLists(Behaviour behaviour)
    {
        var hooks = behaviour.Hooks;
        if (hooks.Frame) FrameList.Add(behaviour);
        if (hooks.LateFrame) LateFrameList.Add(behaviour);
        if (hooks.PhysicsStep) PhysicsStepList.Add(behaviour);
    }

    private static void RemoveFromFrameLists(Behaviour behaviour)
    {
        var hooks = behaviour.Hooks;
        if (hooks.Frame) FrameList.Remove(behaviour);
        if (hooks.LateFrame) LateFrameList.Remove(behaviour);
        if (hooks.PhysicsStep) PhysicsStepList.Remove(behaviour);
    }

    /// <summary>First-frame calls of every behaviour enabled since the last ones ran, in run order.</summary>
    public static void RunFirstFrames()
    {
        if (s_pendingFirstFrame.Count == 0) return;
        var batch = s_pendingFirstFrame.ToArray();
        s_pendingFirstFrame.Clear();
        if (batch.Any(b => b.Hooks.RunOrder != 0))
            batch = batch.OrderBy(b => b.Hooks.RunOrder).ToArray();
        foreach (var behaviour in batch)
        {
            behaviour.PendingStart = false;
            if (behaviour.IsDestroyed || !behaviour.EnabledState || behaviour.Started) continue;
            behaviour.Started = true;
            Call(behaviour, static b => b.OnFirstFrame());
            if (behaviour.EnabledState && !behaviour.IsDestroyed) AddToFrameLists(behaviour);
        }
    }

    // ---- templates, hierarchy and scenes ----

    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.Exists()) throw new ArgumentException($"The template {template.Name} was destroyed.", nameof(template));
        SceneObject? root = null;
        var firstOwnDeferred = s_deferredActivation.Count;
        BeginConstruction();
        try
        {
            root = new SceneObject(template.Name, parent);
            template.Build(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        catch
        {
            // Only this template's components are dropped; an outer builder's stay queued.
            s_deferredActivation.RemoveRange(firstOwnDeferred, s_deferredActivation.Count - firstOwnDeferred);
            if (root is not null) DestroyNow(new[] { root });
            throw;
        }
        finally
        {
            EndConstruction();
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
        RefreshActivation(obj);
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

    // ---- destruction ----

    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case SceneObject obj:
                MarkTree(obj);
                s_pendingDestroyObjects.Add(obj);
                return;
            case Transform transform:
                Log.Error($"A transform cannot be destroyed on its own; destroy the object {transform.Name} instead.", transform);
                return;
            case Component component:
                component.IsDestroyed = true;
                s_pendingDestroyComponents.Add(component);
                return;
            default:
                target.IsDestroyed = true;
                return;
        }
    }

    public static void DestroyLater(EngineObject target, float delaySeconds) =>
        s_timedDestroys.Add((target, Time.SinceStart + delaySeconds));

    private static void MarkTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.ComponentList) component.IsDestroyed = true;
        foreach (var child in obj.Transform.Children) MarkTree(child.SceneObject);
    }

    /// <summary>The last step of a frame: due timed destroys, then removal of everything destroyed, disable before destroy.</summary>
    public static void ProcessDestruction()
    {
        for (var i = s_timedDestroys.Count - 1; i >= 0; i--)
        {
            if (s_timedDestroys[i].Due > Time.SinceStart) continue;
            var target = s_timedDestroys[i].Target;
            s_timedDestroys.RemoveAt(i);
            Destroy(target);
        }

        while (s_pendingDestroyComponents.Count > 0 || s_pendingDestroyObjects.Count > 0)
        {
            var components = s_pendingDestroyComponents.ToArray();
            s_pendingDestroyComponents.Clear();
            foreach (var component in components)
            {
                if (component is Behaviour behaviour) Finish(behaviour);
                component.SceneObject.RemoveComponent(component);
            }

            var objects = s_pendingDestroyObjects.ToArray();
            s_pendingDestroyObjects.Clear();
            DestroyNow(objects);
        }
    }

    /// <summary>Removes the object trees at once: every enabled behaviour is disabled first, then every woken one destroyed.</summary>
    public static void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        var behaviours = new List<Behaviour>();
        var objects = new List<SceneObject>();
        foreach (var root in roots)
        {
            MarkTree(root);
            CollectTree(root, objects, behaviours);
        }
        foreach (var behaviour in behaviours)
        {
            DisableNow(behaviour);
            Routines.StopAll(behaviour);
        }
        foreach (var behaviour in behaviours) Finish(behaviour);
        foreach (var root in roots)
        {
            if (root.Transform.Parent is null) root.Scene.RemoveRoot(root);
            else root.Transform.DetachOnDestroy();
        }
        foreach (var obj in objects) obj.ActiveInHierarchy = false;
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> objects, List<Behaviour> behaviours)
    {
        objects.Add(obj);
        foreach (var component in obj.ComponentList)
            if (component is Behaviour behaviour) behaviours.Add(behaviour);
        foreach (var child in obj.Transform.Children) CollectTree(child.SceneObject, objects, behaviours);
    }

    private static void Finish(Behaviour behaviour)
    {
        DisableNow(behaviour);
        Routines.StopAll(behaviour);
        DelayedCalls.Cancel(behaviour, null);
        if (behaviour.PendingStart) s_pendingFirstFrame.Remove(behaviour);
        if (!behaviour.Woken) return;
        behaviour.Woken = false;
        Call(behaviour, static b => b.OnDestroyed());
    }
}
