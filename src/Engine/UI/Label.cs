using System.Numerics;
using Roadhaven.Engine.UI.Painting;
using Roadhaven.Engine.UI.Text;

namespace Roadhaven.Engine.UI;

/// <summary>A rich-text label: text in the rectangle at a font size in canvas units, aligned and optionally wrapped.</summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;
    private TextLayout? _layout;
    private ITextMeasurer? _layoutMeasurer;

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

    /// <summary>
    /// The text laid out in a box of <paramref name="boxSize"/> pixels at <paramref name="pixelsPerUnit"/>: the last
    /// layout again while the text, its settings, the box and the measurer stay the same, so a steady label is laid out once.
    /// </summary>
    internal TextLayout Layout(Vector2 boxSize, float pixelsPerUnit, ITextMeasurer measurer)
    {
        var request = new TextLayoutRequest(_text, RichText, FontSize, FontStyle, Alignment, Wrap, AutoShrink, LineSpacing, CharacterSpacing, boxSize, pixelsPerUnit);
        if (_layout is null || _layout.Request != request || _layoutMeasurer != measurer)
        {
            _layout = TextLayout.Build(request, measurer);
            _layoutMeasurer = measurer;
        }
        return _layout;
    }

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new LabelPainter(this);
}
