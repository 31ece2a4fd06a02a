using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VisualDebugger;

/// <summary>A cube turned like the object. Drawn while the developer overlay is on.</summary>
public class CubeDemo : Behaviour
{
    public Vector3 size = Vector3.One;

    public Color color = Color.White;

    protected override void OnLateFrame()
    {
        if (!DeveloperOverlay.Visible) return;
        Visualizer.Gizmo.color = color;
        Visualizer.Gizmo.DrawCube(Transform.Position, Transform.Forward, Transform.Up, size);
    }
}
