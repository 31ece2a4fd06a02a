using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A sphere at the object. Drawn while the developer overlay is on.</summary>
public class SphereDemo : Behaviour
{
    public float radius = 1f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawSphere(Transform.Position, radius);
    }
}
