using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;

namespace Orvanta.VisualDebugger;

/// <summary>Draws the engine's timed debug lines.</summary>
public class DebugDrawer : Drawer
{
    /// <summary>Seconds each line lasts; 0 for one frame.</summary>
    public float duration;

    public Color color = Color.White;

    public override void DrawLine(Vector3 start, Vector3 end) => DebugLines.Add(start, end, color, duration);
}
