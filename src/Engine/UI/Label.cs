namespace Roadhaven.Engine.UI;

/// <summary>A rich-text label: text in the rectangle at a font size in canvas units, aligned and optionally wrapped.</summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;

    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text, tags included.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether b, i, color and size tags are read; otherwise the text is shown as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font, down to half, until the text fits the rectangle.</summary>
    public bool AutoShrink { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Extra space between characters in canvas units.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => RichText ? UI.RichText.StripTags(_text) : _text;

    /// <summary>The styled runs to draw.</summary>
    public List<TextRun> Runs() => RichText ? UI.RichText.Parse(_text, FontSize) : new List<TextRun> { new(_text, FontStyle.Normal, null, null) };
}
