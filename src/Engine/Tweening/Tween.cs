using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Tweening;

/// <summary>
/// A change of a value over time, advanced every frame in the animation phase (scaled time, or real time with
/// <see cref="SetUpdate"/>). It waits its delay, captures its start value, applies eased progress each frame with the
/// update callback, and on its end applies the final value, raises completion and is removed. A tween whose target is a
/// destroyed engine object is killed silently. Main thread only.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private Ease _ease = Ease.OutQuad;
    private AnimationCurve? _curve;

    protected Tween(float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), "A duration is zero or more seconds.");
        Duration = duration;
        TweenSystem.Add(this);
    }

    /// <summary>Seconds of one cycle, after the delay.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Cycles to play; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Advances by real time, unaffected by the time scale.</summary>
    public bool RealTime { get; private set; }

    /// <summary>The object the tween works on, for <see cref="Tweens.Kill(object, bool)"/>; an engine object that is destroyed kills it.</summary>
    public object? Target { get; private set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once it reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once its delay has passed and it captured its start.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal bool InSequence { get; set; }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve over 0..1 instead of a named ease.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        _curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return this;
    }

    /// <summary>Real time when true, scaled time when false.</summary>
    public Tween SetUpdate(bool realTime)
    {
        RealTime = realTime;
        return this;
    }

    public virtual Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops are -1 (endless) or one or more.");
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called after every applied step.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Called once when the tween is killed or completes.</summary>
    public Tween OnKill(Action callback)
    {
        _onKill += callback;
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end (endless loops end their current cycle).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (!IsActive) return;
        IsActive = false;
        OnKilled();
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end: final value, update and completion callbacks.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        var end = Loops < 0 ? Delay + Duration * (MathF.Floor(MathF.Max(0f, _elapsed - Delay) / MathF.Max(Duration, 1e-6f)) + 1f) : TotalDuration;
        Goto(end, forceEnd: true);
    }

    /// <summary>Plays again from the start; the start value is captured again.</summary>
    public void Restart()
    {
        _elapsed = 0f;
        HasStarted = false;
        IsComplete = false;
        IsPlaying = true;
        if (!IsActive)
        {
            IsActive = true;
            TweenSystem.Add(this);
        }
        OnRestart();
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || !IsPlaying) return;
        Goto(_elapsed + (RealTime ? unscaledDelta : scaledDelta), forceEnd: false);
    }

    /// <summary>Moves to <paramref name="time"/> seconds (delay included) and applies the value there.</summary>
    internal void Goto(float time, bool forceEnd)
    {
        if (!IsActive) return;
        if (Target is EngineObject target && !target.Exists())
        {
            Kill();
            return;
        }
        _elapsed = time;
        if (time < Delay && !forceEnd) return;
        if (!HasStarted)
        {
            HasStarted = true;
            OnStart();
        }
        var local = MathF.Max(0f, time - Delay);
        float fraction;
        var done = false;
        if (Duration <= 0f)
        {
            fraction = 1f;
            done = Loops > 0 || forceEnd;
        }
        else
        {
            var cycles = local / Duration;
            if ((Loops > 0 && cycles >= Loops) || forceEnd)
            {
                done = true;
                cycles = Loops > 0 ? Loops : MathF.Ceiling(cycles);
            }
            var cycle = (int)MathF.Floor(cycles);
            fraction = cycles - cycle;
            if (done && fraction == 0f && cycle > 0)
            {
                cycle--;
                fraction = 1f;
            }
            if (LoopType == LoopType.Yoyo && cycle % 2 == 1) fraction = 1f - fraction;
            OnCycle(cycle);
        }
        Apply(_curve?.Evaluate(fraction) ?? Eases.Evaluate(_ease, fraction), fraction);
        _onUpdate?.Invoke();
        if (!done) return;
        IsComplete = true;
        _onComplete?.Invoke();
        if (!InSequence) Kill();
    }

    /// <summary>Called once when the delay has passed: capture start values here.</summary>
    protected abstract void OnStart();

    /// <summary>Applies the eased progress (<paramref name="eased"/>, may leave 0..1) for the cycle's time fraction.</summary>
    protected abstract void Apply(float eased, float fraction);

    /// <summary>Told the cycle number before each apply.</summary>
    protected virtual void OnCycle(int cycle) { }

    /// <summary>Called when the tween is killed.</summary>
    protected virtual void OnKilled() { }

    /// <summary>Called by <see cref="Restart"/>.</summary>
    protected virtual void OnRestart() { }

    internal void ResetForSequence()
    {
        _elapsed = 0f;
        HasStarted = false;
        IsComplete = false;
        OnRestart();
    }
}
