namespace Orvanta.Utilities;

/// <summary>A count-down ticked by its owner: progress on every tick, then stop and timeout once the duration is reached.</summary>
public sealed class Timer : RunningClock
{
    public delegate void ProgressCallback(float elapsedTime, float remainingTime, float progressPercent);

    public Timer(float duration) : base(0f) => Duration = duration;

    public event ProgressCallback? OnProgress;

    public event Action? OnTimeout;

    public float Duration { get; private set; }

    /// <summary>True once the elapsed time is strictly past the duration.</summary>
    public bool IsTimeout => ElapsedTime > Duration;

    /// <summary>Negative after an overshoot.</summary>
    public float RemainingTime => Duration - ElapsedTime;

    /// <summary>Elapsed over duration, not clamped.</summary>
    public float Progress => ElapsedTime / Duration;

    public void Tick(float deltaTime)
    {
        if (!IsRunning) return;
        ElapsedTime += deltaTime;
        OnProgress?.Invoke(ElapsedTime, Duration - ElapsedTime, ElapsedTime / Duration);
        if (ElapsedTime < Duration) return;
        StopTimer();
        OnTimeout?.Invoke();
    }

    public void SetDuration(float duration) => Duration = duration;
}
