using Roadhaven.Engine.Hosting;

namespace Orvanta.VisualDebugger;

/// <summary>The two shared drawers, made on first use with their defaults.</summary>
public static class Visualizer
{
    private static GizmoDrawer? s_gizmo;
    private static DebugDrawer? s_debug;

    public static GizmoDrawer Gizmo => s_gizmo ??= new GizmoDrawer();

    public static DebugDrawer Debug => s_debug ??= new DebugDrawer();

    // Each run starts with default drawers, so a colour set in one run never leaks into the next.
    [RunStateReset]
    private static void Reset()
    {
        s_gizmo = null;
        s_debug = null;
    }
}
