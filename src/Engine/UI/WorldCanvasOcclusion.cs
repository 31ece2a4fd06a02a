using System.Numerics;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Whether a world canvas stands behind something, seen from the main camera. World canvases are painted over the 3D
/// pass without depth, so a canvas with a collider of another object between it and the camera (a plate behind a car
/// that stopped behind ours) must not be painted, or its text shows on whatever hides it.
/// </summary>
internal static class WorldCanvasOcclusion
{
    /// <summary>True when a collider of another object than the canvas's own lies on the line from the main camera to the canvas's centre.</summary>
    public static bool IsHidden(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpace || Camera.Main is not { } camera) return false;
        var eye = camera.Transform.Position;
        var offset = Centre(canvas) - eye;
        var distance = offset.Length();
        if (distance < 0.01f) return false;
        var own = canvas.Transform.Root;
        foreach (var hit in PhysicsWorld.RaycastAll(eye, offset / distance, distance, triggers: TriggerQuery.Ignore))
            if (hit.Transform.Root != own)
                return true;
        return false;
    }

    private static Vector3 Centre(Canvas canvas)
    {
        if (canvas.SceneObject.GetComponent<RectTransform>() is not { } rect) return canvas.Transform.Position;
        var corners = rect.GetWorldCorners();
        return (corners[0] + corners[2]) * 0.5f;
    }
}
