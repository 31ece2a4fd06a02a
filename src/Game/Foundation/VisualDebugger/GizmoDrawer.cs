using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;

namespace Orvanta.VisualDebugger;

/// <summary>Draws into the developer overlay's wire drawings for the current frame, in its own colour.</summary>
public class GizmoDrawer : Drawer
{
    public Color color = Color.White;

    public override void DrawLine(Vector3 start, Vector3 end)
    {
        var previous = Gizmos.Color;
        Gizmos.Color = color;
        Gizmos.DrawLine(start, end);
        Gizmos.Color = previous;
    }
}
