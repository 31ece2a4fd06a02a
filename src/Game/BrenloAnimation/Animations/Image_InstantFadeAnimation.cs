/*
 * Connects the instant fade to an image, reading and writing only the alpha part of the image's
 * colour.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets an image's alpha at once, keeping its colour.</summary>
public sealed class Image_InstantFadeAnimation : InstantFadeAnimationBase
{
    public const string MenuPath = "Instant Fade/Image";

    public Image? image;

    public override string Title => TitleOf("Image Instant Fade", image);

    public override void SetFade(float value)
    {
        // Builds the new colour from the current one, so only alpha changes; a missing image is
        // skipped.
        if (image.Exists()) image!.Color = image.Color.WithAlpha(value);
    }

    /// <summary>
    /// Falls back to the step's own alpha when there is no image to read.
    /// </summary>
    public override float GetFade() => image.Exists() ? image!.Color.A : alpha;
}
