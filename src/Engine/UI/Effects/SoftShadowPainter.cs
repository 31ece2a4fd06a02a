using System.Numerics;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>Draws a <see cref="SoftShadow"/> as one nine-patch of a pre-made fade texture, just before its graphic. Window only.</summary>
internal static class SoftShadowPainter
{
    /// <summary>
    /// Draws <paramref name="shadow"/> for a graphic whose screen box (raylib's top-left pixel frame) is <paramref name="box"/>
    /// with corners rounded by <paramref name="cornerRadius"/> pixels; <paramref name="pixelsPerUnit"/> turns canvas units into pixels.
    /// </summary>
    public static void Draw(SoftShadow shadow, RectBounds box, float cornerRadius, float pixelsPerUnit, float alpha, SoftShadowTextures textures)
    {
        var color = shadow.Color;
        var darkness = Math.Clamp(color.A * alpha, 0f, 0.999f);
        if (darkness <= 0.001f) return;
        var offset = new Vector2(shadow.Offset.X, -shadow.Offset.Y) * pixelsPerUnit;
        var spread = shadow.Spread * pixelsPerUnit;
        var blur = (int)MathF.Round(MathF.Max(0f, shadow.Blur * pixelsPerUnit));
        var width = box.Width + spread * 2f;
        var height = box.Height + spread * 2f;
        if (width <= 0.5f || height <= 0.5f) return;
        var radius = (int)MathF.Round(Math.Clamp(cornerRadius + spread, 0f, MathF.Min(width, height) * 0.5f));
        var texture = textures.Get(radius, blur);
        var border = radius + blur;
        // The fade is centred on the outline: the patch reaches half the blur beyond it on every side.
        var outset = spread + blur * 0.5f;
        var destination = new RL.Rectangle(box.X - outset + offset.X, box.Y - outset + offset.Y, box.Width + outset * 2f, box.Height + outset * 2f);
        var patch = new RL.NPatchInfo
        {
            Source = new RL.Rectangle(0f, 0f, texture.Width, texture.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = RL.NPatchLayout.NinePatch,
        };
        RL.Raylib.DrawTextureNPatch(texture, patch, destination, Vector2.Zero, 0f, color.WithAlpha(darkness).ToRaylib());
    }
}
