/*
 * Joins the engine's systems through a startup hook, then lets enabled curves and projectors draw
 * themselves in the world pass while the overlay is visible.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Spline;

/// <summary>Draws every active curve and projector in the developer overlay.</summary>
internal sealed class SplineGizmoSystem : EngineSystem
{
    public override void DrawWorld(Camera camera)
    {
        if (!DeveloperOverlay.Visible) return;
        foreach (var spline in EngineObject.FindAll<SplineBehaviour>())
            if (spline.IsActiveAndEnabled) spline.DrawGizmo();
        foreach (var projector in EngineObject.FindAll<SplineProjector>())
            if (projector.IsActiveAndEnabled) projector.DrawGizmo();
        // A projector leaves its curve's matrix in this shared static; identity keeps it from
        // carrying over into later drawing.
        SplineGizmoDrawing.Frame = System.Numerics.Matrix4x4.Identity;
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new SplineGizmoSystem());
}
