/*
 * Gives the colour blend its label: the value GetColor returns at the start is the one blended
 * from, and SetColor receives every result.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends a text label's colour.</summary>
public class Text_ColorAnimation : ColorAnimationBase
{
    public const string MenuPath = "Color/Text";

    public Label? text;

    public override string Title => TitleOf("Text Color", text);

    public override void SetColor(Color value)
    {
        if (text.Exists()) text!.Color = value;
    }

    /// <summary>
    /// With no label, start and target are the same colour, so nothing is left to blend.
    /// </summary>
    public override Color GetColor() => text.Exists() ? text!.Color : color;
}
