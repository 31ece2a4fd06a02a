/*
 * Connects the instant fade to a label, touching only the alpha part of its colour; the rich-text
 * variant inherits this access.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets a text label's alpha at once, keeping its colour.</summary>
public class Text_InstantFadeAnimation : InstantFadeAnimationBase
{
    public const string MenuPath = "Instant Fade/Text";

    public Label? text;

    public override string Title => TitleOf("Text Instant Fade", text);

    public override void SetFade(float value)
    {
        // Red, green and blue come from the label's present colour, so only alpha is replaced.
        if (text.Exists()) text!.Color = text.Color.WithAlpha(value);
    }

    public override float GetFade() => text.Exists() ? text!.Color.A : alpha;
}
