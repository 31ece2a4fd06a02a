using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>What the 3D passes of the last drawn frame cost: mesh draw calls and triangles, over every camera. Window host only.</summary>
public static class RenderStatistics
{
    private static int s_drawCalls;
    private static int s_triangles;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Triangles those draw calls drew.</summary>
    public static int Triangles { get; private set; }

    internal static void BeginFrame()
    {
        DrawCalls = s_drawCalls;
        Triangles = s_triangles;
        s_drawCalls = s_triangles = 0;
    }

    internal static void Count(int triangles)
    {
        s_drawCalls++;
        s_triangles += triangles;
    }

    [RunStateReset]
    private static void Reset() => DrawCalls = Triangles = s_drawCalls = s_triangles = 0;
}
