using System.Runtime.InteropServices;

namespace Roadhaven.Engine.Rendering;

/// <summary>What draws for the open window: the GL renderer's name, and whether it is a software one (which pays per shaded sample on the CPU).</summary>
public static class GpuRenderer
{
    private static readonly string[] s_softwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe"];

    /// <summary>The GL renderer's name as the driver gives it; empty before a window opened or where it cannot be read.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>Whether <see cref="Name"/> is a known software renderer.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>Reads the renderer of the current GL context; called by the window host once its window is open.</summary>
    internal static void Read()
    {
        try
        {
            Name = Marshal.PtrToStringUTF8(GlNative.GetString(GlNative.Renderer)) ?? "";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Name = "";
        }
        IsSoftware = s_softwareNames.Any(n => Name.Contains(n, StringComparison.OrdinalIgnoreCase));
    }
}
