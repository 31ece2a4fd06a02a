/*
 * Gives the colour blend its image: the base reads the start colour through GetColor and writes
 * each blended colour through SetColor.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends an image's colour.</summary>
public class Image_ColorAnimation : ColorAnimationBase
{
    public const string MenuPath = "Color/Image";

    public Image? image;

    public override string Title => TitleOf("Image Color", image);

    public override void SetColor(Color value)
    {
        if (image.Exists()) image!.Color = value;
    }

    /// <summary>
    /// Without an image the start equals the target colour, so the blend stays constant.
    /// </summary>
    public override Color GetColor() => image.Exists() ? image!.Color : color;
}
