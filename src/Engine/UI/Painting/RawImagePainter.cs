/*
 * Picks the source of a raw image and draws it over the whole quad: a render texture first, then
 * an ordinary texture, then plain colour.
 */
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws a <see cref="RawImage"/>: its texture's UV region, or a plain colour without a texture. Window only.</summary>
internal sealed class RawImagePainter : GraphicPainter
{
    private readonly RawImage _image;

    public RawImagePainter(RawImage image) : base(image) => _image = image;

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        var color = Tint(target.Alpha);
        // Without a current renderer there is no GPU texture to ask for, so the image falls back
        // to its ordinary texture or colour.
        if (_image.RenderTexture is { } rendered && WorldRenderer.Current is { } renderer)
        {
            TexturedQuad.Draw(renderer.GpuTexture(rendered), rendered.Width, rendered.Height, _image.UvRect, target.Quad, color);
            return;
        }
        if (_image.Texture is not { } texture)
        {
            TexturedQuad.Draw(context.Textures, null, default, target.Quad, color);
            return;
        }
        var uv = _image.UvRect;
        // This overload wants texture pixels, unlike the render texture one, which takes
        // fractions: a UV width of 0.5 on 256 pixels is 128.
        var region = new RectBounds(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        TexturedQuad.Draw(context.Textures, texture, region, target.Quad, color);
    }
}
