namespace Orvanta.Utilities;

/// <summary>A count-up ticked by its owner.</summary>
public sealed class Chronometer
{
    public Chronometer(float elapsedTime) => ElapsedTime = elapsedTime;

    public event Action? OnStart;

    public event Action? OnStop;

    public bool IsRunning { get; private set; }

    public float ElapsedTime { get; private set; }

    public void Tick(float deltaTime)
    {
        if (IsRunning) ElapsedTime += deltaTime;
    }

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
