using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>Shapes the spline drawings share.</summary>
public static class SplineGizmoUtility
{
    /// <summary>An arrow head at <paramref name="point"/> pointing along the rotation's forward axis: two lines back at ±<paramref name="angle"/> degrees.</summary>
    public static void DrawArrow(Vector3 point, Quaternion rotation, float angle, float length) => DrawArrow(point, rotation, angle, length, SplineSettings.ArrowColor);

    internal static void DrawArrow(Vector3 point, Quaternion rotation, float angle, float length, Color color)
    {
        var back = new Vector3(0f, 0f, -length);
        foreach (var side in stackalloc[] { angle, -angle })
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * GameMath.Deg2Rad);
            SplineGizmoDrawing.Line(point, point + Vector3.Transform(back, rotation * yaw), color);
        }
    }

    /// <summary>Draws <paramref name="segments"/> pieces of every fragment with optional normals and arrows at each piece's start.</summary>
    internal static void DrawFragments(Spline spline, int segments, ISplineGizmo gizmo)
    {
        foreach (var fragment in spline.Fragments)
        {
            for (var j = 0; j < segments; j++)
            {
                var t = j / (float)segments;
                var from = fragment.EvaluatePosition(t);
                SplineGizmoDrawing.Line(from, fragment.EvaluatePosition((j + 1) / (float)segments), gizmo.Color);
                if (!gizmo.DisplayNormals && !gizmo.DisplayArrows) continue;
                var rotation = fragment.EvaluateRotation(t);
                if (gizmo.DisplayNormals) SplineGizmoDrawing.Line(from, from + Vector3.Transform(Vector3.UnitY, rotation), SplineSettings.NormalColor);
                if (gizmo.DisplayArrows) DrawArrow(from, rotation, 30f, 1f);
            }
        }
    }
}
