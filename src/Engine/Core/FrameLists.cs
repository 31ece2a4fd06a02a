namespace Roadhaven.Engine.Core;

/// <summary>
/// The behaviours each per-frame hook is called on, and those waiting for their first frame.
/// Membership follows the life stage: <see cref="Sync"/> is called after every change of stage.
/// </summary>
internal sealed class FrameLists
{
    public BehaviourList Frame { get; } = new();
    public BehaviourList LateFrame { get; } = new();
    public BehaviourList PhysicsStep { get; } = new();
    public FirstFrameQueue FirstFrames { get; } = new();

    /// <summary>
    /// Puts a running behaviour in the lists of the hooks its type overrides and takes any other out; queues one awaiting its first frame.
    /// A destroyed behaviour joins nothing. The first-frame queue is left alone otherwise: its pass skips those no longer awaiting.
    /// </summary>
    public void Sync(Behaviour behaviour)
    {
        var live = !behaviour.IsDestroyed;
        var running = live && behaviour.Stage == LifeStage.Running;
        var hooks = behaviour.Hooks;
        if (hooks.Frame) Place(Frame, behaviour, running);
        if (hooks.LateFrame) Place(LateFrame, behaviour, running);
        if (hooks.PhysicsStep) Place(PhysicsStep, behaviour, running);
        if (live && behaviour.Stage == LifeStage.AwaitingFirstFrame) FirstFrames.Add(behaviour);
    }

    public void Clear()
    {
        Frame.Clear();
        LateFrame.Clear();
        PhysicsStep.Clear();
        FirstFrames.Clear();
    }

    private static void Place(BehaviourList list, Behaviour behaviour, bool member)
    {
        if (member) list.Add(behaviour);
        else list.Remove(behaviour);
    }
}
