using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>An arrow along the object's forward axis. Drawn while the developer overlay is on.</summary>
public class ArrowDemo : Behaviour
{
    public float length = 1f;

    public float paddleLength = 0.2f;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawArrow(Transform.Position, Transform.Forward, Transform.Up, length, paddleLength);
    }
}
