/*
 * Draws an image by cutting its sprite region and its screen quad at matching fractions. Paint
 * settles the colour, the quad and the region, then the image type picks nine slices, a radial fan
 * or a single textured quad. Regions are in texture pixels and fractions run from the bottom-left
 * corner, as ScreenQuad.At reads them, while the quad itself holds top-left screen pixels.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws an <see cref="Image"/>: simple, sliced, or filled horizontally, vertically or radially. Window only.</summary>
internal sealed class ImagePainter : GraphicPainter
{
    private const int Quads = 0x0007;
    /// <summary>
    /// Slices in a full turn; a smaller fill uses its proportion, so 0.25 takes 16.
    /// </summary>
    private const int RadialSteps = 64;
    private readonly Image _image;

    public ImagePainter(Image image) : base(image) => _image = image;

    /// <inheritdoc />
    protected override Color BaseColor =>
        _image.HasMaterial && _image.Material.HasColor("_Color") ? base.BaseColor * _image.Material.GetColor("_Color") : base.BaseColor;

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        var color = Tint(target.Alpha);
        var quad = target.Quad;
        var sprite = _image.Sprite;
        // Sliced images are left out because their borders keep their size while the middle
        // stretches. A region of zero height gives a ratio that FitAspect rejects.
        if (sprite is not null && _image.PreserveAspect && _image.Type != ImageType.Sliced) quad = FitAspect(quad, sprite.Region.Width / sprite.Region.Height);
        // Without a texture the drawing code ignores the region, so the unit rectangle only fills
        // the argument.
        var region = sprite?.Region ?? new RectBounds(0f, 0f, 1f, 1f);
        switch (_image.Type)
        {
            // A sliced image without a sprite has no borders to cut and falls to the default case,
            // a plain coloured quad.
            case ImageType.Sliced when sprite is not null:
                DrawSliced(context.Textures, sprite, quad, target.PixelsPerUnit, color);
                return;
            case ImageType.Filled when _image.FillMethod == FillMethod.Radial360:
                DrawRadial(context.Textures, sprite?.Texture, region, quad, color);
                return;
            case ImageType.Filled:
                var f = _image.FillAmount;
                if (f <= 0f) return;
                var horizontal = _image.FillMethod == FillMethod.Horizontal;
                // The same fractions cut region and quad, so the fill uncovers the picture instead
                // of squeezing it. A horizontal fill of 0.25 from the end keeps u from 0.75 to 1.
                var (u0, v0, u1, v1) = horizontal
                    ? (_image.FillFromStart ? (0f, 0f, f, 1f) : (1f - f, 0f, 1f, 1f))
                    : (_image.FillFromStart ? (0f, 0f, 1f, f) : (0f, 1f - f, 1f, 1f));
                TexturedQuad.Draw(context.Textures, sprite?.Texture, SubRegion(region, u0, v0, u1, v1), quad.Part(u0, v0, u1, v1), color);
                return;
            default:
                TexturedQuad.Draw(context.Textures, sprite?.Texture, region, quad, color);
                return;
        }
    }

    private static ScreenQuad FitAspect(ScreenQuad quad, float aspect)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0f || h <= 0f || !float.IsFinite(aspect) || aspect <= 0f) return quad;
        if (w / h > aspect)
        {
            // The quad is too wide, so its sides are trimmed evenly: 200 by 100 with aspect 1
            // gives part 0.5, keeping u from 0.25 to 0.75.
            var part = h * aspect / w;
            return quad.Part(0.5f - part * 0.5f, 0f, 0.5f + part * 0.5f, 1f);
        }
        // The quad is too tall or already fits: 100 by 200 with aspect 1 keeps the middle half of
        // the height.
        var partH = w / aspect / h;
        return quad.Part(0f, 0.5f - partH * 0.5f, 1f, 0.5f + partH * 0.5f);
    }

    private static RectBounds SubRegion(RectBounds region, float u0, float v0, float u1, float v1) =>
        new(region.X + region.Width * u0, region.Y + region.Height * v0, region.Width * (u1 - u0), region.Height * (v1 - v0));

    private void DrawSliced(UITextures textures, Sprite sprite, ScreenQuad quad, float pixelsPerUnit, Color color)
    {
        var region = sprite.Region;
        var border = sprite.Border;
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0f || h <= 0f) return;
        // Turns border lengths in texture pixels into screen pixels.
        var scale = _image.BorderScale * pixelsPerUnit;
        // Screen fractions of the borders, shrunk together when the quad is smaller than both borders.
        var left = border.X * scale / w;
        var right = border.Z * scale / w;
        var bottom = border.Y * scale / h;
        var top = border.W * scale / h;
        // Borders of 0.9 and 0.6 become 0.6 and 0.4: they keep their ratio, meet exactly and leave
        // the middle column no width.
        if (left + right > 1f) { var k = 1f / (left + right); left *= k; right *= k; }
        if (bottom + top > 1f) { var k = 1f / (bottom + top); bottom *= k; top *= k; }
        // Screen cuts (us, vs) and texture cuts (sx, sy) pair up by index, so each cell stretches
        // its own piece of the sprite. Border holds left, bottom, right and top in X, Y, Z and W.
        float[] us = [0f, left, 1f - right, 1f];
        float[] vs = [0f, bottom, 1f - top, 1f];
        float[] sx = [region.X, region.X + border.X, region.XMax - border.Z, region.XMax];
        float[] sy = [region.Y, region.Y + border.Y, region.YMax - border.W, region.YMax];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var part = quad.Part(us[i], vs[j], us[i + 1], vs[j + 1]);
                var source = new RectBounds(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                // Borders that fill the region leave an empty middle, and overlapping ones a
                // negative size, which raylib would draw mirrored.
                if (source.Width <= 0f || source.Height <= 0f) continue;
                TexturedQuad.Draw(textures, sprite.Texture, source, part, color);
            }
    }

    /// <summary>Slices from the centre over the part of the quad swept from the top by the fill amount of a turn.</summary>
    private void DrawRadial(UITextures textures, Texture2D? texture, RectBounds region, ScreenQuad quad, Color color)
    {
        var amount = _image.FillAmount;
        if (amount <= 0f) return;
        // Rounded up so no slice spans more than one step: a fill of 0.3 gives 19.2, so 20 slices.
        var count = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        var textureId = texture is null ? RL.Rlgl.GetTextureIdDefault() : textures.Get(texture).Id;
        var (r, g, b, a) = color.ToBytes();
        Vector2 UvAt(float angle)
        {
            // Angle 0 is the top; the point runs along the square's edge so the fill covers the whole rectangle.
            var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            // Scales the longer component to 0.5, which reaches the edge: at 45 degrees both are
            // about 0.707, so the point is the corner (1, 1).
            var k = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            return new Vector2(0.5f, 0.5f) + direction * k;
        }
        // Quads, raylib's batch default, keep the texture bound (a change of mode rebinds the default texture);
        // each slice is a quad with its last corner doubled.
        RL.Rlgl.CheckRenderBatchLimit(count * 4);
        RL.Rlgl.SetTexture(textureId);
        RL.Rlgl.Begin(Quads);
        RL.Rlgl.Color4ub(r, g, b, a);
        // The sign sets the direction: a clockwise quarter ends at the middle of the right edge.
        var total = amount * MathF.Tau * (_image.FillClockwise ? 1f : -1f);
        for (var i = 0; i < count; i++)
        {
            // Angles come from the index rather than a running sum, so neighbouring slices share
            // exactly the same edge.
            var a0 = total * i / count;
            var a1 = total * (i + 1) / count;
            Vertex(new Vector2(0.5f, 0.5f));
            Vertex(UvAt(a0));
            Vertex(UvAt(a1));
            Vertex(UvAt(a1));
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);

        // Sets the texture coordinate first, because rlgl gives the current one to the next
        // vertex. V is turned over since regions count from the bottom and texture rows from the
        // top.
        void Vertex(Vector2 uv)
        {
            if (texture is not null)
                RL.Rlgl.TexCoord2f((region.X + region.Width * uv.X) / texture.Width, 1f - (region.Y + region.Height * uv.Y) / texture.Height);
            var p = quad.At(uv.X, uv.Y);
            RL.Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
