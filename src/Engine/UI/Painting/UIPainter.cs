using System.Numerics;
using Roadhaven.Engine.UI.Effects;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>
/// Draws the listed graphics with Raylib 2D, in order, each through its own painter, inside the clip of the masks above
/// it and over its soft shadow. Window only; called after the 3D pass.
/// </summary>
internal sealed class UIPainter : IDisposable
{
    private readonly UIPaintContext _context = new();

    public void Draw(List<UIDrawItem> items)
    {
        var screenHeight = RL.Raylib.GetScreenHeight();
        var clip = _context.Clip;
        clip.BeginFrame(screenHeight);
        RL.Rlgl.DisableBackfaceCulling();
        Span<Vector3> corners = stackalloc Vector3[4];
        Canvas? checkedCanvas = null;
        var canvasHidden = false;
        foreach (var item in items)
        {
            var graphic = item.Graphic;
            if (!item.Visible || item.Alpha <= 0.001f || graphic.IsDestroyed) continue;
            // A canvas's graphics come together, so each world canvas is checked once a frame.
            if (!ReferenceEquals(item.Canvas, checkedCanvas))
            {
                checkedCanvas = item.Canvas;
                canvasHidden = WorldCanvasFacing.IsSeenFromBehind(item.Canvas);
            }
            if (canvasHidden) continue;
            var rect = graphic.RectTransform;
            if (!UITree.TryGetScreenCorners(rect, item.Canvas, corners)) continue;
            clip.Set(item.Clip);
            if (clip.HidesAll) continue;
            var quad = ScreenQuad.FromCorners(corners, screenHeight);
            var target = new PaintTarget(quad, rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f, item.Alpha);
            var painter = graphic.Painter;
            if (item.Shadow is { IsActiveAndEnabled: true } shadow)
                SoftShadowPainter.Draw(shadow, quad.Box, painter.ShadowCornerRadius(target), target.PixelsPerUnit, item.Alpha, _context.Shadows);
            painter.Paint(target, _context);
        }
        clip.Set(null);
        // Raylib batches 2D drawing; flush so a screenshot read right after the overlays sees the interface.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _context.Dispose();
}
