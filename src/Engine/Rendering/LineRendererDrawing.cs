/*
 * Queues a quad for each segment of the enabled lines a camera's mask admits, widened across the
 * view from the eye, and draws them through raylib's batch with culling off.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>Draws every enabled <see cref="LineRenderer"/> in each camera's culling mask as camera-facing quads, one per segment.</summary>
internal sealed class LineRendererDrawing : EngineSystem
{
    public override void DrawWorld(Camera camera)
    {
        var eye = camera.Transform.Position;
        // Batched triangles take the GL state in force when the batch is drawn, so earlier
        // geometry goes out before culling changes.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var line in LineRenderer.AllEnabled)
            {
                if ((camera.CullingMask & (1 << line.SceneObject.Layer)) == 0) continue;
                var points = line.Positions;
                var color = line.Color.ToRaylib();
                var halfWidth = line.Width * 0.5f;
                for (var i = 0; i + 1 < points.Count; i++) DrawSegment(points[i], points[i + 1], eye, halfWidth, color);
            }
            // Draws the queued ribbons while culling is still off.
            RL.Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            RL.Rlgl.EnableBackfaceCulling();
        }
    }

    private static void DrawSegment(Vector3 a, Vector3 b, Vector3 eye, float halfWidth, RL.Color color)
    {
        var along = b - a;
        // Perpendicular to segment and view: along (2,0,0) with the eye offset (0,0,5) gives
        // (0,-10,0).
        var side = Vector3.Cross(along, eye - (a + b) * 0.5f);
        // A zero-length segment, or one pointing at the eye, has no side to normalize.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side) * halfWidth;
        RL.Raylib.DrawTriangle3D(a - side, a + side, b + side, color);
        RL.Raylib.DrawTriangle3D(a - side, b + side, b - side, color);
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new LineRendererDrawing());
}
