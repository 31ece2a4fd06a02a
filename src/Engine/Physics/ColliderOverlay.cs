/*
 * Outlines a physics scene's colliders in wire lines, coloured by their state. Draw owns the
 * render state: it turns the depth test off, has DrawColliders pick a wire shape by collider type,
 * and restores the test even when drawing throws. Ground meshes go to DrawMesh, which drops
 * triangles far from the camera.
 */
using System.Numerics;
using Raylib_cs;
using Roadhaven.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Roadhaven.Engine.Physics;

/// <summary>Draws colliders as wire shapes for the developer overlay, in the game's world frame.</summary>
internal static class ColliderOverlay
{
    // Ground meshes are drawn only near the camera; a whole town in wire lines would drown the view.
    private const float MeshDrawDistance = 60f;

    private static readonly RaylibColor s_solid = new(80, 220, 90, 255);
    private static readonly RaylibColor s_sleeping = new(130, 150, 130, 255);
    private static readonly RaylibColor s_trigger = new(255, 190, 40, 255);
    private static readonly RaylibColor s_ground = new(60, 150, 200, 160);

    public static void Draw(PhysicsScene scene, Camera camera)
    {
        // Wires lie on the very surfaces the meshes draw; shown through them, they neither flicker nor hide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        try
        {
            DrawColliders(scene, camera.Transform.Position);
            // Lines are batched and take the depth state in force when the batch is flushed, so
            // they must go out before the test comes back on.
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.EnableDepthTest();
        }
    }

    private static void DrawColliders(PhysicsScene scene, Vector3 eye)
    {
        foreach (var collider in scene.Colliders)
        {
            // Trigger wins over sleeping; a static collider has no rigid body, so it counts as
            // solid.
            var color = collider.IsTrigger ? s_trigger : collider.AttachedRigidbody is { IsSleeping: true } ? s_sleeping : s_solid;
            var t = collider.Transform;
            var scale = t.LossyScale;
            switch (collider)
            {
                case BoxCollider box:
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(t.Position.X, t.Position.Y, t.Position.Z);
                    RotateBy(t.Rotation);
                    // The matrix holds only position and rotation, so scale is applied by hand;
                    // Abs keeps the size positive under a mirrored scale.
                    var center = box.Center * scale;
                    Raylib.DrawCubeWiresV(center, Vector3.Abs(box.Size * scale), color);
                    Rlgl.PopMatrix();
                    break;
                case SphereCollider sphere:
                    // The largest axis keeps the sphere round: radius 0.5 at scale (1, 3, 2) draws
                    // at 1.5.
                    var s = Vector3.Abs(scale);
                    Raylib.DrawSphereWires(t.TransformPoint(sphere.Center), sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 6, 12, color);
                    break;
                case CapsuleCollider capsule:
                    var a = Vector3.Abs(scale);
                    var radius = capsule.Radius * MathF.Max(a.X, a.Z);
                    // Distance from the middle to each cap's centre: height 2 and radius 0.5 give
                    // 0.5; a height below twice the radius gives 0, a plain sphere.
                    var half = MathF.Max(capsule.Height * a.Y * 0.5f - radius, 0f);
                    var middle = t.TransformPoint(capsule.Center);
                    var up = t.Up * half;
                    Raylib.DrawCapsuleWires(middle - up, middle + up, radius, 10, 3, color);
                    break;
                case CharacterMover mover:
                    var moverUp = t.Up * mover.HalfLength;
                    // The mover's centre is turned with the object but not scaled.
                    var moverCenter = t.Position + Vector3.Transform(mover.Center, t.Rotation);
                    Raylib.DrawCapsuleWires(moverCenter - moverUp, moverCenter + moverUp, mover.Radius, 10, 3, color);
                    break;
                case MeshCollider mesh:
                    DrawMesh(mesh, eye);
                    break;
            }
        }
    }

    private static void DrawMesh(MeshCollider mesh, Vector3 eye)
    {
        var t = mesh.Transform;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var reach = MeshDrawDistance * MeshDrawDistance;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = t.TransformPoint(vertices[indices[i]]);
            var b = t.TransformPoint(vertices[indices[i + 1]]);
            var c = t.TransformPoint(vertices[indices[i + 2]]);
            // Judged by the triangle's centre, so a large one can be skipped while a corner is
            // near.
            if (Vector3.DistanceSquared((a + b + c) / 3f, eye) > reach) continue;
            Raylib.DrawLine3D(a, b, s_ground);
            Raylib.DrawLine3D(b, c, s_ground);
            Raylib.DrawLine3D(c, a, s_ground);
        }
    }

    /// <summary>
    /// Turns the current matrix by degrees about an axis: (0, 0.707, 0, 0.707) becomes 90 about (0,
    /// 1, 0).
    /// </summary>
    private static void RotateBy(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        // Both signs mean the same rotation; a non-negative W picks the turn of at most 180
        // degrees.
        if (q.W < 0f) q = Quaternion.Negate(q);
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        // With next to no rotation there is no axis to divide out.
        if (sinHalf < 1e-5f) return;
        var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * (180f / MathF.PI);
        Rlgl.Rotatef(angle, q.X / sinHalf, q.Y / sinHalf, q.Z / sinHalf);
    }
}
