using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>An arc about the object's up axis, centred on its forward axis. Drawn while the developer overlay is on.</summary>
public class ArcDemo : Behaviour
{
    public float radius = 1f;

    public float angle = 90f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawArc(Transform.Position, Transform.Forward, Transform.Up, radius, angle);
    }
}
