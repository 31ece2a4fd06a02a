using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A rectangle in the object's ground plane. Drawn while the developer overlay is on.</summary>
public class RectangleDemo : Behaviour
{
    public Vector2 size = Vector2.One;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawRectangle(Transform.Position, Transform.Forward, Transform.Up, size);
    }
}
