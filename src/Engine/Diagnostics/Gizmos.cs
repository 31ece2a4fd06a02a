using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Diagnostics;

/// <summary>
/// Wire drawings of the developer overlay: lines drawn in the current <see cref="Color"/> for the current frame only.
/// Development runs only. Main thread only.
/// </summary>
public static class Gizmos
{
    /// <summary>The colour of the next lines.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Draws a line for this frame in <see cref="Color"/>.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DebugLines.Add(start, end, Color);

    [RunStateReset]
    internal static void Reset() => Color = Color.White;
}
