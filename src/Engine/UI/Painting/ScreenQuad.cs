using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>A graphic's corners in raylib's top-left pixel frame: bottom-left, top-left, top-right, bottom-right.</summary>
internal readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The quad of world corners in screen pixels (bottom-left origin), flipped into raylib's frame.</summary>
    public static ScreenQuad FromCorners(ReadOnlySpan<Vector3> corners, int screenHeight)
    {
        Vector2 P(Vector3 p) => new(p.X, screenHeight - p.Y);
        return new ScreenQuad(P(corners[0]), P(corners[1]), P(corners[2]), P(corners[3]));
    }

    /// <summary>The point at fractions of the width (u) and height (v) from the bottom-left corner.</summary>
    public Vector2 At(float u, float v) => BottomLeft + (BottomRight - BottomLeft) * u + (TopLeft - BottomLeft) * v;

    /// <summary>The part between two pairs of fractions, as <see cref="At"/> reads them.</summary>
    public ScreenQuad Part(float u0, float v0, float u1, float v1) => new(At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0));

    public float Width => Vector2.Distance(BottomLeft, BottomRight);

    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    /// <summary>The turn of the bottom edge, in degrees clockwise on screen.</summary>
    public float AngleDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * GameMath.Rad2Deg;

    /// <summary>The quad turned back upright about its centre, so a turned graphic keeps its own size instead of its box's.</summary>
    public RectBounds Upright
    {
        get
        {
            var half = new Vector2(Width, Height) * 0.5f;
            return RectBounds.FromMinMax(Center - half, Center + half);
        }
    }

    /// <summary>The axis-aligned box around the corners, in the same frame.</summary>
    public RectBounds Box => RectBounds.FromMinMax(Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)), Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight)));
}
