using System.Collections.Concurrent;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Timing;

/// <summary>The only way work from other threads (web replies, service stand-ins) reaches the game.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_queue = new();
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Queues <paramref name="work"/> to run on the main thread early in the next frame. Safe from any thread.</summary>
    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        s_queue.Enqueue(work);
    }

    /// <summary>Whether the caller is on the thread that runs the game.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    [RunStateReset]
    internal static void Reset()
    {
        s_mainThreadId = Environment.CurrentManagedThreadId;
        s_queue.Clear();
    }

    /// <summary>Runs the work queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal static void RunPending()
    {
        var count = s_queue.Count;
        for (var i = 0; i < count && s_queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, null);
            }
        }
    }
}
