using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Core;

/// <summary>Asynchronous work (scene and asset loads) that completes on a later frame, in priority order.</summary>
internal static class PendingOperations
{
    private sealed record Entry(int ReadyFrame, Func<int> Priority, long Sequence, Action Complete);

    private static readonly List<Entry> s_entries = new();
    private static long s_sequence;

    [RunStateReset]
    public static void Reset() => s_entries.Clear();

    /// <summary>Queues <paramref name="complete"/> to run <paramref name="latencyFrames"/> frames from now (at least one).</summary>
    public static void Add(int latencyFrames, Func<int> priority, Action complete) =>
        s_entries.Add(new Entry(Time.FrameCount + Math.Max(1, latencyFrames), priority, ++s_sequence, complete));

    /// <summary>Completes everything that is due, higher priority first, then in start order.</summary>
    public static void RunDue()
    {
        if (s_entries.Count == 0) return;
        var due = s_entries.Where(e => e.ReadyFrame <= Time.FrameCount)
            .OrderByDescending(e => e.Priority()).ThenBy(e => e.Sequence).ToArray();
        foreach (var entry in due)
        {
            s_entries.Remove(entry);
            try
            {
                entry.Complete();
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, null);
            }
        }
    }
}
