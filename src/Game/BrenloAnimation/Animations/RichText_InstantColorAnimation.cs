namespace Orvanta.BrenloAnimation;

/// <summary>Sets a rich-text label's colour at once.</summary>
public sealed class RichText_InstantColorAnimation : Text_InstantColorAnimation
{
    public new const string MenuPath = "Instant Color/Rich Text";

    public override string Title => TitleOf("Rich Text Instant Color", text);
}
