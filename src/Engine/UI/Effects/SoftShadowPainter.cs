using System.Numerics;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>Draws a <see cref="SoftShadow"/> as a few stacked translucent rounded rectangles, just before its graphic. Window only.</summary>
internal static class SoftShadowPainter
{
    private const int Layers = 6;
    private const int CornerSegments = 8;

    /// <summary>
    /// Draws <paramref name="shadow"/> for a graphic whose screen box (raylib's top-left pixel frame) is <paramref name="box"/>
    /// with corners rounded by <paramref name="cornerRadius"/> pixels; <paramref name="pixelsPerUnit"/> turns canvas units into pixels.
    /// </summary>
    public static void Draw(SoftShadow shadow, RectBounds box, float cornerRadius, float pixelsPerUnit, float alpha)
    {
        var color = shadow.Color;
        var darkness = Math.Clamp(color.A * alpha, 0f, 0.999f);
        if (darkness <= 0.001f) return;
        var offset = new Vector2(shadow.Offset.X, -shadow.Offset.Y) * pixelsPerUnit;
        var spread = shadow.Spread * pixelsPerUnit;
        var blur = MathF.Max(0f, shadow.Blur * pixelsPerUnit);
        var layers = blur < 1f ? 1 : Layers;
        // Each layer's alpha is chosen so the layers stacked at the core add up to the shadow's own alpha.
        var layerAlpha = 1f - MathF.Pow(1f - darkness, 1f / layers);
        var layerColor = color.WithAlpha(layerAlpha).ToRaylib();
        for (var i = 0; i < layers; i++)
        {
            // From half the blur outside the outline to half the blur inside it, so the fade is centred on the edge.
            var grow = spread + (layers == 1 ? 0f : blur * (0.5f - (float)i / (layers - 1)));
            var width = box.Width + grow * 2f;
            var height = box.Height + grow * 2f;
            if (width <= 0.5f || height <= 0.5f) continue;
            var radius = MathF.Max(0f, cornerRadius + grow);
            var shorter = MathF.Min(width, height);
            var roundness = Math.Clamp(radius * 2f / shorter, 0f, 1f);
            var rect = new RL.Rectangle(box.X - grow + offset.X, box.Y - grow + offset.Y, width, height);
            RL.Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, layerColor);
        }
    }
}
