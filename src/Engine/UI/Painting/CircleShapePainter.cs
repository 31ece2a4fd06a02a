using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws a <see cref="CircleShape"/>: a disc, ring or sector, with its border. Window only.</summary>
internal sealed class CircleShapePainter : GraphicPainter
{
    private readonly CircleShape _circle;

    public CircleShapePainter(CircleShape circle) : base(circle) => _circle = circle;

    /// <inheritdoc />
    public override float ShadowCornerRadius(in PaintTarget target)
    {
        var bounds = target.Quad.Upright;
        return MathF.Min(bounds.Width, bounds.Height) * 0.5f;
    }

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        // A disc looks the same turned, but its size and a sector's start follow the turn, not the box around it.
        var bounds = target.Quad.Upright;
        var center = bounds.Center;
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        var inner = _circle.Thickness > 0f ? MathF.Max(0f, radius - _circle.Thickness * target.PixelsPerUnit) : 0f;
        var segments = Math.Clamp((int)(radius * 0.8f), 24, 128);
        if (_circle.Fill > 0f)
        {
            var start = -90f + _circle.StartAngle + target.Quad.AngleDegrees;
            var sweep = 360f * _circle.Fill * (_circle.Clockwise ? 1f : -1f);
            RL.Raylib.DrawRing(center, inner, radius, start, start + sweep, segments, Tint(target.Alpha).ToRaylib());
        }
        if (_circle.BorderWidth > 0f)
        {
            var border = _circle.BorderColor.WithAlpha(_circle.BorderColor.A * target.Alpha).ToRaylib();
            RL.Raylib.DrawRing(center, MathF.Max(0f, radius - _circle.BorderWidth * target.PixelsPerUnit), radius, 0f, 360f, segments, border);
        }
    }
}
