namespace Orvanta.Utilities;

/// <summary>What a count-down and a count-up share: a running flag, the elapsed time, and start and stop with their events.</summary>
public abstract class RunningClock
{
    protected RunningClock(float elapsedTime) => ElapsedTime = elapsedTime;

    public event Action? OnStart;

    public event Action? OnStop;

    public bool IsRunning { get; private set; }

    public float ElapsedTime { get; protected set; }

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
}
