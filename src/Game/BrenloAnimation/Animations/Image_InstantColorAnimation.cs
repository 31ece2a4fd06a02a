/*
 * Supplies the image for a one-time colour change: the base calls SetColor with its configured
 * colour as the step starts.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets an image's colour at once.</summary>
public class Image_InstantColorAnimation : InstantColorAnimationBase
{
    public const string MenuPath = "Instant Color/Image";

    public Image? image;

    public override string Title => TitleOf("Image Instant Color", image);

    public override void SetColor(Color value)
    {
        // A missing image makes the step do nothing, yet it still starts and finishes on the
        // timeline.
        if (image.Exists()) image!.Color = value;
    }

    public override Color GetColor() => image.Exists() ? image!.Color : color;
}
