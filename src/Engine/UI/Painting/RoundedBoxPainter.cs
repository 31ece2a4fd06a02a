/*
 * Draws a rounded rectangle and its border over the axis-aligned box around the quad, so a turned
 * box is drawn upright. A partial fill narrows the shared clip during drawing, and the earlier
 * clip is then put back.
 */
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws a <see cref="RoundedBox"/> with its border; a partial fill clips it from the left. Window only.</summary>
internal sealed class RoundedBoxPainter : GraphicPainter
{
    private const int CornerSegments = 12;
    private readonly RoundedBox _box;

    public RoundedBoxPainter(RoundedBox box) : base(box) => _box = box;

    /// <inheritdoc />
    public override float ShadowCornerRadius(in PaintTarget target) => _box.CornerRadius * target.PixelsPerUnit;

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        var color = Tint(target.Alpha);
        var bounds = target.Quad.Box;
        var pixelsPerUnit = target.PixelsPerUnit;
        var radius = MathF.Min(_box.CornerRadius * pixelsPerUnit, MathF.Min(bounds.Width, bounds.Height) * 0.5f);
        var shorter = MathF.Min(bounds.Width, bounds.Height);
        // Raylib takes roundness as a share of the shorter side: radius 20 on a 200 by 100 box
        // gives 0.4, and any radius from 50 up gives 1.
        var roundness = shorter > 0f ? radius * 2f / shorter : 0f;
        var rect = bounds.ToRaylib();
        var clip = context.Clip;
        var saved = clip.Active;
        if (_box.Fill < 1f)
        {
            // Leaves before the clip changes, so nothing needs restoring; the border is skipped
            // too.
            if (_box.Fill <= 0f) return;
            // Clipping keeps the full shape's corners and cuts the fill edge straight.
            var fillClip = clip.Flip(bounds with { Width = bounds.Width * _box.Fill });
            clip.Set(saved is { } outer ? outer.Intersect(fillClip) : fillClip);
        }
        RL.Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, color.ToRaylib());
        if (_box.BorderWidth > 0f)
            RL.Raylib.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, _box.BorderWidth * pixelsPerUnit, _box.BorderColor.WithAlpha(_box.BorderColor.A * target.Alpha).ToRaylib());
        clip.Set(saved);
    }
}
