/*
 * Retires scene objects and components in two steps: Destroy sets the destroyed flag and queues
 * the target, then ProcessEndOfFrame runs the last hooks and takes the target out of its object or
 * scene. Delayed requests wait in a timed list until due, then go through the same Destroy. Single
 * components and whole trees both end each behaviour in Finish, which relies on Activation for the
 * disable call.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Core;

/// <summary>
/// Destroy marks at once and removes at the end of the frame (or after a delay); removing disables every enabled
/// behaviour first, then destroys every woken one.
/// </summary>
internal sealed class Destruction
{
    private readonly Activation _activation;
    private readonly FrameLists _lists;
    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private readonly List<(EngineObject Target, float Due)> _timed = new();

    public Destruction(Activation activation, FrameLists lists)
    {
        _activation = activation;
        _lists = lists;
    }

    public void Clear()
    {
        _pendingObjects.Clear();
        _pendingComponents.Clear();
        _timed.Clear();
    }

    public void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case SceneObject obj:
                // The whole subtree is flagged, but only its root is queued, since DestroyNow
                // collects the descendants itself.
                MarkTree(obj);
                _pendingObjects.Add(obj);
                return;
            case Transform transform:
                Log.Error($"A transform cannot be destroyed on its own; destroy the object {transform.Name} instead.", transform);
                return;
            case Component component:
                component.IsDestroyed = true;
                _pendingComponents.Add(component);
                return;
            default:
                target.IsDestroyed = true;
                return;
        }
    }

    /// <summary>
    /// Due is an absolute time: a delay of 2 asked for at 10 is stored as 12. The target stays
    /// unmarked until then.
    /// </summary>
    public void DestroyLater(EngineObject target, float delaySeconds) => _timed.Add((target, Time.SinceStart + delaySeconds));

    /// <summary>The last step of a frame: due timed destroys, then removal of everything destroyed, disable before destroy.</summary>
    public void ProcessEndOfFrame()
    {
        // Walked backwards, so RemoveAt shifts only entries already visited. A target destroyed in
        // the meantime is ignored by Destroy.
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].Due > Time.SinceStart) continue;
            var target = _timed[i].Target;
            _timed.RemoveAt(i);
            Destroy(target);
        }

        // Hooks run below may destroy more things, so each queue is copied and cleared first, and
        // both are checked again until empty.
        while (_pendingComponents.Count > 0 || _pendingObjects.Count > 0)
        {
            var components = _pendingComponents.ToArray();
            _pendingComponents.Clear();
            foreach (var component in components)
            {
                if (component is Behaviour behaviour) Finish(behaviour);
                component.SceneObject.RemoveComponent(component);
            }

            var objects = _pendingObjects.ToArray();
            _pendingObjects.Clear();
            DestroyNow(objects);
        }
    }

    /// <summary>Removes the object trees at once: every enabled behaviour is disabled first, then every woken one destroyed.</summary>
    public void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        var behaviours = new List<Behaviour>();
        var objects = new List<SceneObject>();
        foreach (var root in roots)
        {
            MarkTree(root);
            CollectTree(root, objects, behaviours);
        }
        // A separate pass, so the enabled behaviours of all these trees get OnDisable before any
        // of them gets OnDestroyed.
        foreach (var behaviour in behaviours)
        {
            _activation.Disable(behaviour);
            Routines.StopAll(behaviour);
        }
        foreach (var behaviour in behaviours) Finish(behaviour);
        // Roots are detached only after the hooks, which can therefore still reach their parent
        // and scene.
        foreach (var root in roots)
        {
            if (root.Transform.Parent is null) root.Scene.RemoveRoot(root);
            else root.Transform.DetachOnDestroy();
        }
        foreach (var obj in objects) obj.ActiveInHierarchy = false;
    }

    private static void MarkTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.ComponentList) component.IsDestroyed = true;
        foreach (var child in obj.Transform.Children) MarkTree(child.SceneObject);
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> objects, List<Behaviour> behaviours)
    {
        objects.Add(obj);
        foreach (var component in obj.ComponentList)
            if (component is Behaviour behaviour) behaviours.Add(behaviour);
        foreach (var child in obj.Transform.Children) CollectTree(child.SceneObject, objects, behaviours);
    }

    // A child destroyed before its parent in the same frame is collected twice: the second time finds it destroyed.
    private void Finish(Behaviour behaviour)
    {
        if (behaviour.Stage == LifeStage.Destroyed) return;
        // Does nothing after the disable pass in DestroyNow, but a component destroyed on its own
        // needs it: MoveTo throws on a move from Running straight to Destroyed.
        _activation.Disable(behaviour);
        Routines.StopAll(behaviour);
        DelayedCalls.Cancel(behaviour, null);
        _lists.FirstFrames.Remove(behaviour);
        // Read before the move, because Woken is false once the stage is Destroyed. A behaviour
        // that never woke gets no OnDestroyed.
        var woke = behaviour.Woken;
        behaviour.MoveTo(LifeStage.Destroyed);
        if (woke) Runtime.Call(behaviour, static b => b.OnDestroyed());
    }
}
