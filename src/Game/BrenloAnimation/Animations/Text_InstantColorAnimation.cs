/*
 * Supplies the label for a one-time colour change, which the base makes through SetColor when the
 * step starts.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets a text label's colour at once.</summary>
public class Text_InstantColorAnimation : InstantColorAnimationBase
{
    public const string MenuPath = "Instant Color/Text";

    public Label? text;

    public override string Title => TitleOf("Text Instant Color", text);

    public override void SetColor(Color value)
    {
        // The label is checked at the moment of writing, so one that is gone by then is passed
        // over.
        if (text.Exists()) text!.Color = value;
    }

    public override Color GetColor() => text.Exists() ? text!.Color : color;
}
