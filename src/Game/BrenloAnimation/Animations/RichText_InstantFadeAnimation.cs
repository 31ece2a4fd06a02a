namespace Orvanta.BrenloAnimation;

/// <summary>Sets a rich-text label's alpha at once, keeping its colour.</summary>
public sealed class RichText_InstantFadeAnimation : Text_InstantFadeAnimation
{
    public new const string MenuPath = "Instant Fade/Rich Text";

    public override string Title => TitleOf("Rich Text Instant Fade", text);
}
