using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.App;

/// <summary>What a run waits for before it counts its last frames (--when-log, --when-object), and for how long at most.</summary>
internal sealed class WaitCondition
{
    private readonly Func<bool> _isMet;

    private WaitCondition(string description, Func<bool> isMet, int timeoutSeconds)
    {
        Description = description;
        _isMet = isMet;
        TimeoutSeconds = timeoutSeconds;
    }

    /// <summary>What is waited for, in words for the failure message.</summary>
    public string Description { get; }

    public int TimeoutSeconds { get; }

    /// <summary>Whether the time-out, counted from the host's start, has passed.</summary>
    public bool IsOverdue => Time.RealSinceStartup >= TimeoutSeconds;

    public bool IsMet() => _isMet();

    /// <summary>The wait <paramref name="command"/> asks for, or null; call after the host started, which clears the log's listeners.</summary>
    public static WaitCondition? For(CommandLine command)
    {
        if (command.WhenLog is { } text) return LogLine(text, command.TimeoutSeconds);
        if (command.WhenObject is { } name)
            return new WaitCondition($"an active object named '{name}'", () => SceneObject.Find(name) is not null, command.TimeoutSeconds);
        return null;
    }

    private static WaitCondition LogLine(string text, int timeoutSeconds)
    {
        // The log may be written from other threads; the frame reads the flag on the main thread.
        var seen = 0;
        Log.Written += entry =>
        {
            if (entry.Message.Contains(text, StringComparison.Ordinal)) Volatile.Write(ref seen, 1);
        };
        return new WaitCondition($"a log line containing '{text}'", () => Volatile.Read(ref seen) == 1, timeoutSeconds);
    }
}
