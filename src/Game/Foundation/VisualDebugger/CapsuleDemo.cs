using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A capsule along the object's up axis. Drawn while the developer overlay is on.</summary>
public class CapsuleDemo : Behaviour
{
    public float height = 2f;

    public float radius = 0.5f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawCapsule(Transform.Position, Transform.Up, height, radius);
    }
}
