using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A cake slice about the object's up axis. Drawn while the developer overlay is on.</summary>
public class CakeSliceDemo : Behaviour
{
    public float angle = 90f;

    public float radius = 1f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawCakeSlice(Transform.Position, Transform.Forward, Transform.Up, radius, angle);
    }
}
