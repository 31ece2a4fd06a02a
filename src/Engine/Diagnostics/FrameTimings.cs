using System.Diagnostics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Diagnostics;

/// <summary>
/// Measures where each frame's time goes. The host marks the frame's start; the renderer and the interface time their
/// own phases with <see cref="Measure"/>; whatever is left of the frame is simulation. Main thread only; allocates nothing.
/// </summary>
public static class FrameTimings
{
    private static readonly double s_msPerTick = 1000.0 / Stopwatch.Frequency;
    private static long s_frameStart;
    private static long s_allocatedAtStart;
    private static long s_world;
    private static long s_interface;
    private static long s_present;

    /// <summary>The last whole frame; zero before the second frame began.</summary>
    public static FrameSample Last { get; private set; }

    /// <summary>
    /// Whether the renderer waits for the GPU at the end of the 3D pass and of the interface, so that their drawing is
    /// counted in their own phase instead of in present (a software GL draws only when flushed). Costs a little overlap.
    /// </summary>
    public static bool SyncPhases { get; set; }

    /// <summary>Raised at the start of each frame with the frame before it.</summary>
    public static event Action<FrameSample>? FrameMeasured;

    /// <summary>Ends the previous frame's record and starts this one's; called first in every frame by the host.</summary>
    internal static void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (s_frameStart != 0)
        {
            var total = now - s_frameStart;
            var simulation = Math.Max(0, total - s_world - s_interface - s_present);
            Last = new FrameSample(Ms(total), Ms(simulation), Ms(s_world), Ms(s_interface), Ms(s_present), allocated - s_allocatedAtStart);
            FrameMeasured?.Invoke(Last);
        }
        s_frameStart = now;
        s_allocatedAtStart = allocated;
        s_world = s_interface = s_present = 0;
    }

    /// <summary>Times a stretch of the frame as <paramref name="phase"/> until the returned scope is disposed; simulation is what remains, so measuring it does nothing.</summary>
    public static PhaseScope Measure(FramePhase phase) => new(phase, Stopwatch.GetTimestamp());

    internal static void Add(FramePhase phase, long ticks)
    {
        switch (phase)
        {
            case FramePhase.World:
                s_world += ticks;
                break;
            case FramePhase.Interface:
                s_interface += ticks;
                break;
            case FramePhase.Present:
                s_present += ticks;
                break;
        }
    }

    private static double Ms(long ticks) => ticks * s_msPerTick;

    [RunStateReset]
    private static void Reset()
    {
        s_frameStart = s_allocatedAtStart = s_world = s_interface = s_present = 0;
        Last = default;
        SyncPhases = false;
        FrameMeasured = null;
    }

    /// <summary>A running measurement of one phase; dispose it where the phase ends.</summary>
    public readonly struct PhaseScope(FramePhase phase, long start) : IDisposable
    {
        /// <summary>Adds the time since the scope began to its phase.</summary>
        public void Dispose() => Add(phase, Stopwatch.GetTimestamp() - start);
    }
}
