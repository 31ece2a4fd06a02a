/*
 * Gives the alpha blend its image: the base captures the start through GetAlpha and writes each
 * blended value through SetAlpha.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends an image's alpha, keeping its colour.</summary>
public sealed class Image_FadeAnimation : FadeAnimationBase
{
    public const string MenuPath = "Fade/Image";

    public Image? image;

    public override string Title => TitleOf("Image Fade", image);

    public override void SetAlpha(float value)
    {
        // Takes the image's current colour on each write, so a colour step running alongside keeps
        // its red, green and blue.
        if (image.Exists()) image!.Color = image.Color.WithAlpha(value);
    }

    public override float GetAlpha() => image.Exists() ? image!.Color.A : alpha;
}
