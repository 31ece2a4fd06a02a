using System.Runtime.InteropServices;

namespace Roadhaven.Engine.Rendering;

/// <summary>The few GL calls raylib does not offer, straight from the system's GL library; window host, main thread only.</summary>
internal static partial class GlNative
{
    /// <summary>GL_RENDERER, for <see cref="GetString"/>.</summary>
    public const uint Renderer = 0x1F01;

    /// <summary>GL_MULTISAMPLE, for <see cref="Enable"/> and <see cref="Disable"/>.</summary>
    public const uint Multisample = 0x809D;

    private const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial nint GetString(uint name);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(uint capability);
}
