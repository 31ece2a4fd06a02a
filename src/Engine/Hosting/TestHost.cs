using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// A headless host on a manual clock for tests: frames run only when asked, the data folder is a fresh temporary one,
/// exceptions from game code are rethrown, and log lines and opened addresses are recorded.
/// </summary>
public sealed class TestHost : EngineHost
{
    private readonly ManualClock _clock;
    private readonly bool _ownsDataFolder;

    /// <summary>Creates and starts a host; <paramref name="configure"/> may set content, first scene and other options.</summary>
    public TestHost(Action<HostOptions>? configure = null) : this(BuildOptions(configure), new ManualClock())
    {
    }

    private TestHost(HostOptions options, ManualClock clock) : base(options, clock)
    {
        _clock = clock;
        _ownsDataFolder = options.DataFolder is null;
        options.DataFolder ??= Path.Combine(Path.GetTempPath(), "roadhaven-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(options.DataFolder);
        Runtime.RethrowExceptions = true;
        Start();
    }

    /// <summary>Seconds one <see cref="Step()"/> advances; 1/60 s by default.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public ManualClock ManualClock => _clock;

    public string DataFolder => Options.DataFolder!;

    // Lines may come from a worker thread (a service's continuation), so they gather in a concurrent queue.
    private readonly System.Collections.Concurrent.ConcurrentQueue<LogEntry> _logs = new();

    /// <summary>Every log line written since the start, as a snapshot.</summary>
    public IReadOnlyList<LogEntry> Logs => _logs.ToArray();

    /// <summary>Every address that <see cref="Application.OpenUrl"/> handed on.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Whether an exception from game code fails the step (the default) or is only logged.</summary>
    public bool RethrowExceptions
    {
        get => Runtime.RethrowExceptions;
        set => Runtime.RethrowExceptions = value;
    }

    protected override void OnReset()
    {
        Log.Written += _logs.Enqueue;
        Application.UrlLauncher = OpenedUrls.Add;
        SharedRandom.Seed(Options.RandomSeed ?? 12345);
    }

    /// <summary>Runs one frame of <see cref="FrameSeconds"/>.</summary>
    public void Step() => Step(1);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Frame(FrameSeconds);
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> until <paramref name="seconds"/> have passed; the last frame may be shorter.</summary>
    public void Step(float seconds)
    {
        var left = seconds;
        while (left > 1e-6f)
        {
            var delta = MathF.Min(FrameSeconds, left);
            Frame(delta);
            left -= delta;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (true) or <paramref name="timeoutSeconds"/> of game time pass (false).</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds) return false;
            Frame(FrameSeconds);
            elapsed += FrameSeconds;
        }
        return true;
    }

    private void Frame(float seconds)
    {
        _clock.Advance(seconds);
        RunFrame(seconds);
    }

    /// <summary>Gives or takes the window focus, as the window host does when the player switches away and back.</summary>
    public void SetFocus(bool focused) => Application.SetFocus(focused);

    /// <summary>Whether a line containing <paramref name="text"/> was logged.</summary>
    public bool Logged(string text, LogLevel? level = null) =>
        _logs.Any(l => l.Message.Contains(text, StringComparison.Ordinal) && (level is null || l.Level == level));

    public override void Dispose()
    {
        base.Dispose();
        Runtime.RethrowExceptions = false;
        if (!_ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is cleaned by the system.
        }
    }

    private static HostOptions BuildOptions(Action<HostOptions>? configure)
    {
        // Each test has a folder of its own; a test of the lock itself turns it on.
        var options = new HostOptions { LogToConsole = false, LogToFile = false, Development = true, LockDataFolder = false };
        configure?.Invoke(options);
        return options;
    }
}
