using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Utilities;

/// <summary>A <see cref="Timer"/> ticked every frame, for scene designers; its events are forwarded to the component's own.</summary>
public sealed class TimerBehaviour : Behaviour
{
    private Timer? _timer;

    /// <summary>Seconds; 1 by default.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Tick with the real frame time instead of the game's scaled frame time.</summary>
    public bool UnscaledTime { get; set; }

    public bool StartOnWake { get; set; }

    /// <summary>Raised with the progress fraction on every tick.</summary>
    public event Action<float>? onProgress;

    public event Action? onTimeout;

    public event Action? onStart;

    public event Action? onStop;

    /// <summary>0 until the object wakes.</summary>
    public float ElapsedTime => _timer?.ElapsedTime ?? 0f;

    public bool IsRunning => _timer?.IsRunning ?? false;

    /// <summary>Elapsed over duration, not clamped.</summary>
    public float Progress => ElapsedTime / Duration;

    private Timer Timer => _timer ?? throw new InvalidOperationException("The timer is created when its object wakes.");

    public void StartTimer() => Timer.StartTimer();

    public void StopTimer() => Timer.StopTimer();

    public void RestartTimer() => Timer.RestartTimer();

    public void ResetTimer() => Timer.ResetTimer();

    /// <summary>Sets the duration of the component and of its timer.</summary>
    public void SetDuration(float duration)
    {
        Duration = duration;
        Timer.SetDuration(duration);
    }

    protected override void OnWake()
    {
        _timer = new Timer(Duration);
        _timer.OnProgress += (_, _, progress) => onProgress?.Invoke(progress);
        _timer.OnTimeout += () => onTimeout?.Invoke();
        _timer.OnStart += () => onStart?.Invoke();
        _timer.OnStop += () => onStop?.Invoke();
        if (StartOnWake) _timer.StartTimer();
    }

    protected override void OnFrame() => Timer.Tick(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
