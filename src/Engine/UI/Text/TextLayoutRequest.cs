using System.Numerics;

namespace Roadhaven.Engine.UI.Text;

/// <summary>
/// Everything a <see cref="TextLayout"/> depends on: a label's text and text settings, the size of its box in pixels and
/// the pixels per canvas unit. Two equal requests give the same layout.
/// </summary>
internal readonly record struct TextLayoutRequest(
    string Text,
    bool RichText,
    float FontSize,
    FontStyle FontStyle,
    TextAlignment Alignment,
    bool Wrap,
    bool AutoShrink,
    float LineSpacing,
    float CharacterSpacing,
    Vector2 BoxSize,
    float PixelsPerUnit)
{
    /// <summary>The styled runs of the text: its tags read when it is rich, else the whole text as written.</summary>
    public List<TextRun> Runs() => RichText ? UI.RichText.Parse(Text, FontSize) : [new TextRun(Text, FontStyle.Normal, null, null)];
}
