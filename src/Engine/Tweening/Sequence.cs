namespace Roadhaven.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to run with the last appended, or
/// inserted at a time. The sequence drives its parts; they no longer run on their own. A sequence plays linearly.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = new();
    private readonly List<(float Time, Action Callback)> _callbacks = new();
    private float _lastAppendStart;
    private float _lastLocal = -1f;
    private int _cycle;

    public Sequence() : base(0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (float.IsInfinity(tween.TotalDuration)) throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        if (tween.InSequence || tween == this) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        tween.InSequence = true;
        TweenSystem.Remove(tween);
        _parts.Add((time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        _callbacks.Add((time, callback ?? throw new ArgumentNullException(nameof(callback))));
        return this;
    }

    /// <summary>A sequence loops by restarting; yoyo is not offered.</summary>
    public override Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loopType != LoopType.Restart) throw new NotSupportedException("A sequence loops by restarting only.");
        return base.SetLoops(loops, loopType);
    }

    protected override void OnStart()
    {
    }

    protected override void OnCycle(int cycle)
    {
        if (cycle == _cycle) return;
        _cycle = cycle;
        _lastLocal = -1f;
        foreach (var (_, tween) in _parts) tween.ResetForSequence();
    }

    protected override void Apply(float eased, float fraction)
    {
        var local = fraction * Duration;
        foreach (var (start, tween) in _parts)
        {
            if (tween.IsComplete || (local < start && !tween.HasStarted)) continue;
            tween.Goto(MathF.Min(local - start, tween.TotalDuration), forceEnd: local - start >= tween.TotalDuration);
        }
        foreach (var (time, callback) in _callbacks)
            if (time > _lastLocal && time <= local) callback();
        _lastLocal = local;
    }

    protected override void OnRestart()
    {
        _cycle = 0;
        _lastLocal = -1f;
        foreach (var (_, tween) in _parts) tween.ResetForSequence();
    }

    protected override void OnKilled()
    {
        foreach (var (_, tween) in _parts) tween.Kill();
    }
}
