using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>Waits until the GPU has carried out every command given so far; for measuring phases, never in a normal frame.</summary>
internal static class GpuSync
{
    private static bool s_unavailable;

    /// <summary>Flushes raylib's batch and blocks until GL has drawn it; does nothing where the GL library cannot be called.</summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (s_unavailable) return;
        try
        {
            GlNative.Finish();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            Log.Warning($"GL cannot be waited for ({exception.Message}); phase times count drawing in present.");
        }
    }
}
