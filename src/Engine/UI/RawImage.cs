using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>A whole texture in the rectangle, with a chosen region of it (normalised, bottom-left origin).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>A camera's render texture shown instead of <see cref="Texture"/>, straight from the GPU (window only).</summary>
    public RenderTexture? RenderTexture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates.</summary>
    public RectBounds UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new RawImagePainter(this);
}
