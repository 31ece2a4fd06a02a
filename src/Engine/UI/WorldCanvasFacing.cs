using System.Numerics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Whether the main camera sees a world canvas from behind. World canvases are painted over the 3D pass without depth,
/// so a canvas turned away from the camera (a car's plate seen from above the car's roof) must not be painted, or its
/// text shows on the car in front of it. A canvas faces the viewer who looks along its forward axis.
/// </summary>
internal static class WorldCanvasFacing
{
    /// <summary>True for a world canvas whose forward axis points back towards the main camera.</summary>
    public static bool IsSeenFromBehind(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpace || Camera.Main is not { } camera) return false;
        var offset = canvas.Transform.Position - camera.Transform.Position;
        return Vector3.Dot(canvas.Transform.Forward, offset) <= 0f;
    }
}
