using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Core;

/// <summary>
/// Logs an exception in full the first time an object throws it; the same exception (type, message and stack) from the
/// same object again is only counted, and the count is logged at most once a second, so a hook failing every frame
/// cannot flood the log. Main thread only.
/// </summary>
internal sealed class RepeatedExceptions
{
    // Objects that fail in many different ways are few; past this the memory of what was seen starts afresh.
    private const int MaxTracked = 512;
    private const float CountPeriod = 1f;

    private static readonly object s_noContext = new();

    private readonly Dictionary<object, Dictionary<string, Repeat>> _seen = new(ReferenceEqualityComparer.Instance);
    private int _tracked;

    public void Report(Exception exception, object? context)
    {
        var byContext = GetOrAdd(context ?? s_noContext);
        var signature = $"{exception.GetType().FullName}: {exception.Message}\n{exception.StackTrace}";
        var now = Time.RealSinceStartup;
        if (!byContext.TryGetValue(signature, out var repeat))
        {
            if (_tracked++ >= MaxTracked) Clear();
            GetOrAdd(context ?? s_noContext)[signature] = new Repeat { LastLogged = now };
            Log.Exception(exception, context);
            return;
        }
        repeat.Count++;
        if (now - repeat.LastLogged < CountPeriod) return;
        Log.Error($"{exception.GetType().Name}: {exception.Message} … repeated {repeat.Count} times", context);
        repeat.Count = 0;
        repeat.LastLogged = now;
    }

    public void Clear()
    {
        _seen.Clear();
        _tracked = 0;
    }

    private Dictionary<string, Repeat> GetOrAdd(object context)
    {
        if (!_seen.TryGetValue(context, out var byContext)) _seen[context] = byContext = new Dictionary<string, Repeat>(StringComparer.Ordinal);
        return byContext;
    }

    private sealed class Repeat
    {
        public int Count;
        public float LastLogged;
    }
}
