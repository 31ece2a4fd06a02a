using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>
/// An interface rectangle that shows, blurred by its <see cref="Source"/>'s radius and tinted by its colour, what was
/// drawn behind it this frame. With no source it draws nothing.
/// </summary>
public sealed class BackgroundBlurImage : Graphic
{
    /// <summary>The blurred camera picture shown, or null for none.</summary>
    public BlurSource? Source { get; set; }

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new BackgroundBlurImagePainter(this);
}
