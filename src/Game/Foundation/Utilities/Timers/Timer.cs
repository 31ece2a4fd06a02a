namespace Orvanta.Utilities;

/// <summary>A count-down ticked by its owner: progress on every tick, then stop and timeout once the duration is reached.</summary>
public sealed class Timer
{
    public delegate void ProgressCallback(float elapsedTime, float remainingTime, float progressPercent);

    public Timer(float duration) => Duration = duration;

    public event ProgressCallback? OnProgress;

    public event Action? OnTimeout;

    public event Action? OnStart;

    public event Action? OnStop;

    public bool IsRunning { get; private set; }

    public float Duration { get; private set; }

    public float ElapsedTime { get; private set; }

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
        IsRunning = false;
        OnStop?.Invoke();
        OnTimeout?.Invoke();
    }

    /// <summary>Runs from the elapsed time as it is.</summary>
    public void StartTimer()
    {
        IsRunning = true;
        OnStart?.Invoke();
    }

    public void StopTimer()
    {
        IsRunning = false;
        OnStop?.Invoke();
    }

    public void RestartTimer()
    {
        ElapsedTime = 0f;
        StopTimer();
        StartTimer();
    }

    public void ResetTimer()
    {
        ElapsedTime = 0f;
        StopTimer();
    }

    public void SetDuration(float duration) => Duration = duration;
}
