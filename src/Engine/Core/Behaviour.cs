using System.Collections;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. Hooks are called on the main thread only;
/// per-frame hooks are called only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal readonly BehaviourHooks Hooks;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    /// <summary>Whether the behaviour takes part; changing it on an active object calls enable or disable at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && IsEnabledStage && !IsDestroyed;

    internal LifeStage Stage { get; private set; }

    /// <summary>Woken and not yet destroyed: any stage from <see cref="LifeStage.Woken"/> to <see cref="LifeStage.Disabled"/>.</summary>
    internal bool Woken => Stage is not (LifeStage.Created or LifeStage.Destroyed);

    /// <summary>Enable has been called and no disable since.</summary>
    internal bool IsEnabledStage => Stage is LifeStage.AwaitingFirstFrame or LifeStage.Running;

    /// <summary>Moves to <paramref name="next"/>; any move not listed here is a fault in the engine and throws.</summary>
    internal void MoveTo(LifeStage next)
    {
        var allowed = (Stage, next) switch
        {
            (LifeStage.Created, LifeStage.Woken or LifeStage.Destroyed) => true,
            (LifeStage.Woken, LifeStage.AwaitingFirstFrame or LifeStage.Destroyed) => true,
            (LifeStage.AwaitingFirstFrame, LifeStage.Running or LifeStage.Woken) => true,
            (LifeStage.Running, LifeStage.Disabled) => true,
            (LifeStage.Disabled, LifeStage.Running or LifeStage.Destroyed) => true,
            _ => false,
        };
        if (!allowed) throw new InvalidOperationException($"{GetType().Name} on {Name} cannot move from {Stage} to {next}.");
        Stage = next;
    }

    /// <summary>Called once, when the object is first active in the hierarchy; before any enable.</summary>
    protected internal virtual void OnWake() { }
    /// <summary>Called each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once at the start of the frame after the behaviour was first enabled, before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Called every frame while enabled.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Called every frame after routines, animation and every <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Called every fixed simulation step, before the physics scenes step.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Called when the behaviour stops being enabled on an active object, and before destruction.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when a woken behaviour is removed.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>Called after a fixed step when a trigger starts overlapping one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called after a fixed step when a trigger stops overlapping, or one of the pair leaves.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called after a fixed step when two solid colliders start touching.</summary>
    protected internal virtual void OnCollisionBegin(Collision collision) { }
    /// <summary>Called when the window gains or loses focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>Called when the application is paused or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine and runs it to its first wait at once. Routines stop when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Stops one routine of this behaviour; stopping a finished one does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => DelayedCalls.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls the method after <paramref name="delaySeconds"/>, then every <paramref name="periodSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float periodSeconds)
    {
        if (periodSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(periodSeconds), "A repeating call needs a period above zero.");
        DelayedCalls.Schedule(this, methodName, delaySeconds, periodSeconds);
    }

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on this behaviour.</summary>
    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call on this behaviour.</summary>
    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    /// <summary>Whether a call of <paramref name="methodName"/> is pending on this behaviour.</summary>
    public bool IsInvoking(string methodName) => DelayedCalls.IsPending(this, methodName);

    /// <summary>Whether any delayed call is pending on this behaviour.</summary>
    public bool IsInvoking() => DelayedCalls.IsPending(this, null);
}
