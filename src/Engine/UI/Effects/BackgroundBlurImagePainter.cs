using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>Draws a <see cref="BackgroundBlurImage"/>: its source's blur of what lies behind it, inside the masks' clip. Window only.</summary>
internal sealed class BackgroundBlurImagePainter : GraphicPainter
{
    private readonly BackgroundBlurImage _image;

    public BackgroundBlurImagePainter(BackgroundBlurImage image) : base(image) => _image = image;

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        if (_image.Source is not { } source) return;
        // The scissor would cut the copy of the frame, so the blur keeps to the clip by its box instead.
        var clip = context.Clip;
        var saved = clip.Active;
        clip.Set(null);
        var box = target.Quad.Box;
        if (saved is { } c) box = box.Intersect(clip.Flip(c));
        context.Blur.DrawBackgroundBlur(box, source.Radius, Tint(target.Alpha));
        clip.Set(saved);
    }
}
