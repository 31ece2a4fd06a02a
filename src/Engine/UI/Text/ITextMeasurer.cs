namespace Roadhaven.Engine.UI.Text;

/// <summary>Measures text for <see cref="TextLayout"/>: the window measures with its fonts, tests with fixed glyph widths.</summary>
internal interface ITextMeasurer
{
    /// <summary>The width in pixels of <paramref name="text"/> in the face of <paramref name="style"/>, <paramref name="size"/> pixels high, with <paramref name="spacing"/> pixels between characters.</summary>
    float Width(string text, FontStyle style, float size, float spacing);
}
