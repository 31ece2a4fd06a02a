using System.Numerics;
using Raylib_cs;
using Roadhaven.Engine.Rendering;
using Color = Roadhaven.Engine.Core.Color;

namespace Orvanta.Spline;

/// <summary>
/// Lines and spheres of the spline drawings in the frame of the spline being drawn. Only the gizmo system calls it,
/// inside the renderer's world pass (window runs only), so the points are in game coordinates.
/// </summary>
internal static class SplineGizmoDrawing
{
    /// <summary>Maps the spline's space to the world while one spline draws.</summary>
    public static Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    public static void Line(Vector3 from, Vector3 to, Color color) =>
        Raylib.DrawLine3D(Vector3.Transform(from, Frame), Vector3.Transform(to, Frame), color.ToRaylib());

    public static void Sphere(Vector3 center, float radius, Color color) =>
        Raylib.DrawSphereWires(Vector3.Transform(center, Frame), radius, 8, 12, color.ToRaylib());
}
