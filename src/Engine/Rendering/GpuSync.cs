using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>Hands GL the commands given so far: to draw them now (flush) or to have drawn them (finish); window host only.</summary>
internal static class GpuSync
{
    private static bool s_unavailable;

    /// <summary>Flushes raylib's batch and blocks until GL has drawn it; for measuring phases, never in a normal frame.</summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Call(GlNative.Finish);
    }

    /// <summary>
    /// Has GL start drawing what it was given, without waiting. It leaves raylib's batch alone, whose drawing would unbind
    /// the program and buffers of a pass in progress: draw the batch first where it may hold anything.
    /// </summary>
    public static void Flush() => Call(GlNative.Flush);

    // Does nothing where the GL library cannot be called.
    private static void Call(Action call)
    {
        if (s_unavailable) return;
        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            Log.Warning($"GL cannot be called directly ({exception.Message}); phase times count drawing in present.");
        }
    }
}
