namespace Roadhaven.Engine.UI;

/// <summary>The face of a label's text.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
