/*
 * Inherits the label and its colour access from the plain text step; only the menu entry and title
 * differ.
 */
namespace Orvanta.BrenloAnimation;

/// <summary>Blends a rich-text label's colour.</summary>
public sealed class RichText_ColorAnimation : Text_ColorAnimation
{
    public new const string MenuPath = "Color/Rich Text";

    public override string Title => TitleOf("Rich Text Color", text);
}
