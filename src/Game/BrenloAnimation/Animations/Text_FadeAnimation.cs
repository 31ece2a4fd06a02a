/*
 * Gives the alpha blend its label, through GetAlpha once at the start and SetAlpha on each
 * progress update.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.BrenloAnimation;

/// <summary>Blends a text label's alpha, keeping its colour.</summary>
public class Text_FadeAnimation : FadeAnimationBase
{
    public const string MenuPath = "Fade/Text";

    public Label? text;

    public override string Title => TitleOf("Text Fade", text);

    public override void SetAlpha(float value)
    {
        // Rereads the label's colour on every write, so colour changes made by other steps during
        // the fade survive.
        if (text.Exists()) text!.Color = text.Color.WithAlpha(value);
    }

    public override float GetAlpha() => text.Exists() ? text!.Color.A : alpha;
}
