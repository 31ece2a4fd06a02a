using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Core;

/// <summary>
/// Wake, enable, first frame and disable, in their fixed order. Behaviours added while objects are being built
/// (a template, a scene, a nested AddComponent) wake together when the outermost build ends, in run order.
/// </summary>
internal sealed class Activation
{
    private readonly FrameLists _lists;
    private readonly List<Behaviour> _deferred = new();
    private int _constructionDepth;

    public Activation(FrameLists lists) => _lists = lists;

    public void Clear()
    {
        _constructionDepth = 0;
        _deferred.Clear();
    }

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0 || _deferred.Count == 0) return;
        var batch = _deferred.ToArray();
        _deferred.Clear();
        Activate(batch);
    }

    /// <summary>How many behaviours wait for the current build to end; a mark for <see cref="DropDeferredSince"/>.</summary>
    public int DeferredCount => _deferred.Count;

    /// <summary>Forgets the behaviours queued since <paramref name="mark"/>, those of a build that failed.</summary>
    public void DropDeferredSince(int mark) => _deferred.RemoveRange(mark, _deferred.Count - mark);

    public void ComponentAdded(Component component)
    {
        if (component is Behaviour behaviour && component.SceneObject.ActiveInHierarchy)
            _deferred.Add(behaviour);
    }

    /// <summary>Brings the cached hierarchy flag of <paramref name="obj"/> and its subtree up to date, with enable or disable calls.</summary>
    public void Refresh(SceneObject obj)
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
                            _deferred.Add(behaviour);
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
                        Disable(behaviour);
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

    public void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.Woken || !behaviour.SceneObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    /// <summary>First-frame calls of every behaviour enabled since the last ones ran, in run order.</summary>
    public void RunFirstFrames()
    {
        foreach (var behaviour in InRunOrder(_lists.FirstFrames.TakeAll()))
        {
            if (behaviour.IsDestroyed || behaviour.Stage != LifeStage.AwaitingFirstFrame) continue;
            behaviour.MoveTo(LifeStage.Running);
            Runtime.Call(behaviour, static b => b.OnFirstFrame());
            _lists.Sync(behaviour);
        }
    }

    /// <summary>Calls the disable of an enabled behaviour, after taking it out of the per-frame lists.</summary>
    public void Disable(Behaviour behaviour)
    {
        if (!behaviour.IsEnabledStage) return;
        behaviour.MoveTo(behaviour.Stage == LifeStage.Running ? LifeStage.Disabled : LifeStage.Woken);
        _lists.Sync(behaviour);
        Runtime.Call(behaviour, static b => b.OnDisable());
    }

    private void Activate(Behaviour[] batch)
    {
        batch = InRunOrder(batch);
        foreach (var behaviour in batch)
        {
            if (behaviour.Stage != LifeStage.Created || behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy) continue;
            behaviour.MoveTo(LifeStage.Woken);
            Runtime.Call(behaviour, static b => b.OnWake());
        }
        foreach (var behaviour in batch)
        {
            if (behaviour.Enabled && behaviour.Woken && !behaviour.IsDestroyed && behaviour.SceneObject.ActiveInHierarchy)
                Enable(behaviour);
        }
    }

    // The lists are joined after the enable call, so anything that call enables itself gets its first frame earlier.
    private void Enable(Behaviour behaviour)
    {
        if (behaviour.IsEnabledStage) return;
        behaviour.MoveTo(behaviour.Stage == LifeStage.Disabled ? LifeStage.Running : LifeStage.AwaitingFirstFrame);
        Runtime.Call(behaviour, static b => b.OnEnable());
        _lists.Sync(behaviour);
    }

    // Stable: equal run orders keep the order the behaviours came in.
    private static Behaviour[] InRunOrder(Behaviour[] batch) =>
        batch.Any(b => b.Hooks.RunOrder != 0) ? batch.OrderBy(b => b.Hooks.RunOrder).ToArray() : batch;
}
