using System.Numerics;
using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>A view volume: its depth and its horizontal and vertical angles in degrees.</summary>
public record struct FieldOfView(float ViewRange, float HorizontalViewAngle, float VerticalViewAngle)
{
    private const float ToRadians = MathF.PI / 180f;

    /// <summary>The width of the view at its range: twice the range times the tangent of half the horizontal angle.</summary>
    public readonly float GetWidth() => Extent(HorizontalViewAngle);

    /// <summary>The height of the view at its range, from the vertical angle.</summary>
    public readonly float GetHeight() => Extent(VerticalViewAngle);

    public readonly bool IsPositionInView(Transform pivot, Vector3 position) => IsPositionInView(pivot.Position, pivot.Rotation, position);

    public readonly bool IsPositionInView(Vector3 pivotPosition, Vector3 forward, Vector3 up, Vector3 position) =>
        IsPositionInView(pivotPosition, Rotations.LookRotation(forward, up), position);

    /// <summary>
    /// Whether the position lies within the range and within half of each angle of the view's forward axis. The angles
    /// are measured in the view's own frame, where the offset is taken, so a turned view behaves like an upright one.
    /// </summary>
    public readonly bool IsPositionInView(Vector3 pivotPosition, Quaternion rotation, Vector3 position)
    {
        var p = Vector3.Transform(position - pivotPosition, Quaternion.Inverse(rotation));
        if (p.Z > ViewRange) return false;
        var horizontal = AngleFromForward(new Vector3(p.X, 0f, p.Z));
        var vertical = AngleFromForward(new Vector3(0f, p.Y, p.Z));
        return horizontal <= HorizontalViewAngle / 2f && vertical <= VerticalViewAngle / 2f;
    }

    // Half the angle: the whole angle would make a 90-degree view infinitely wide.
    private readonly float Extent(float angle)
    {
        var half = angle / 2f;
        return ViewRange * MathF.Sin(half * ToRadians) / MathF.Sin((90f - half) * ToRadians) * 2f;
    }

    /// <summary>The unsigned angle to the forward axis; the sign does not matter against a half angle.</summary>
    private static float AngleFromForward(Vector3 v) => v.LengthSquared() < 1e-12f ? 0f : GameMath.Angle(v, Vector3.UnitZ);
}
