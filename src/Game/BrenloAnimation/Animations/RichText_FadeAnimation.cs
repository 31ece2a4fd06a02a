namespace Orvanta.BrenloAnimation;

/// <summary>Blends a rich-text label's alpha, keeping its colour.</summary>
public sealed class RichText_FadeAnimation : Text_FadeAnimation
{
    public new const string MenuPath = "Fade/Rich Text";

    public override string Title => TitleOf("Rich Text Fade", text);
}
