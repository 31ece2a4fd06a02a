using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.VisualDebugger;

/// <summary>Point generators for the wire shapes; angles in degrees.</summary>
public static class ShapePointCreator
{
    /// <summary><paramref name="sample"/> points on the circle of <paramref name="radius"/> about <paramref name="normal"/>.</summary>
    public static Vector3[] GetCirclePoints(Vector3 center, Vector3 normal, float radius, int sample)
    {
        var points = new Vector3[Math.Max(sample, 0)];
        var q = Rotations.LookRotation(normal, Vector3.UnitY);
        var step = TurnAbout(Vector3.UnitZ, 360f / Math.Max(sample, 1));
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = center + Vector3.Transform(-Vector3.UnitX, q) * radius;
            q *= step;
        }
        return points;
    }

    /// <summary><paramref name="sample"/> points on an arc of <paramref name="angle"/> degrees centred on <paramref name="direction"/>, about <paramref name="normal"/>.</summary>
    public static Vector3[] GetArcPoints(Vector3 center, Vector3 direction, Vector3 normal, float radius, float angle, int sample)
    {
        var points = new Vector3[Math.Max(sample, 0)];
        var q = Rotations.LookRotation(direction, normal) * TurnAbout(Vector3.UnitY, -angle / 2f);
        var step = TurnAbout(Vector3.UnitY, sample > 1 ? angle / (sample - 1) : 0f);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = center + Vector3.Transform(Vector3.UnitZ, q) * radius;
            q *= step;
        }
        return points;
    }

    /// <summary>The four corners of a rectangle, <paramref name="height"/> along <paramref name="direction"/>: front left, front right, back right, back left.</summary>
    public static Vector3[] GetRectanglePoints(Vector3 center, Vector3 direction, Vector3 normal, float width, float height)
    {
        var q = Rotations.LookRotation(direction, normal);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var left = -right;
        var back = -forward;
        return new[]
        {
            center + forward * height / 2f + left * width / 2f,
            center + forward * height / 2f + right * width / 2f,
            center + back * height / 2f + right * width / 2f,
            center + back * height / 2f + left * width / 2f,
        };
    }

    internal static Quaternion TurnAbout(Vector3 localAxis, float degrees) => Quaternion.CreateFromAxisAngle(localAxis, degrees * (MathF.PI / 180f));
}
