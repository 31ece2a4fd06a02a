using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A circle about the object's up axis. Drawn while the developer overlay is on.</summary>
public class CircleDemo : Behaviour
{
    public float radius = 0.5f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawCircle(Transform.Position, Transform.Up, radius, 32);
    }
}
