using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws a texture region, or a plain colour, over a screen quad. Window only.</summary>
internal static class TexturedQuad
{
    /// <summary>Draws <paramref name="region"/> (texture pixels, bottom-left origin) of <paramref name="texture"/>, or <paramref name="color"/> alone when there is none.</summary>
    public static void Draw(UITextures textures, Texture2D? texture, RectBounds region, ScreenQuad quad, Color color)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0.01f || h <= 0.01f) return;
        var center = quad.Center;
        var dest = new RL.Rectangle(center.X, center.Y, w, h);
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        if (texture is null)
        {
            RL.Raylib.DrawRectanglePro(dest, origin, quad.AngleDegrees, color.ToRaylib());
            return;
        }
        var gpu = textures.Get(texture);
        var source = new RL.Rectangle(region.X, texture.Height - region.YMax, region.Width, region.Height);
        RL.Raylib.DrawTexturePro(gpu, source, dest, origin, quad.AngleDegrees, color.ToRaylib());
    }

    /// <summary>Draws the <paramref name="uv"/> part (0..1, bottom-left origin) of a render texture, whose rows the GPU keeps bottom first.</summary>
    public static void Draw(RL.Texture2D rendered, int width, int height, RectBounds uv, ScreenQuad quad, Color color)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0.01f || h <= 0.01f) return;
        var center = quad.Center;
        // A negative source height flips the bottom-first rows the right way up.
        var source = new RL.Rectangle(uv.X * width, uv.Y * height, uv.Width * width, -uv.Height * height);
        RL.Raylib.DrawTexturePro(rendered, source, new RL.Rectangle(center.X, center.Y, w, h), new Vector2(w * 0.5f, h * 0.5f), quad.AngleDegrees, color.ToRaylib());
    }
}
