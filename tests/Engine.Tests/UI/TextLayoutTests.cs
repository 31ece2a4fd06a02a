/*
 * Pins down how TextLayout turns a string into lines of positioned pieces, and when a Label may
 * reuse that result. The layout tests go through the Build helper, which fills a request with
 * defaults and measures with fixed-width glyphs, so that expected positions can be worked out by
 * hand. The label tests call Label.Layout on a component in a UIFixture and compare layouts by
 * reference, which tells a kept layout from an equal new one.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.UI.Text;

namespace Roadhaven.Engine.Tests.UI;

/// <summary>Text layout with glyphs half the font size wide: at size 10 a character is 5 pixels and a line 12 high.</summary>
public sealed class TextLayoutTests
{
    private readonly FixedWidthMeasurer _measurer = new();

    /// <summary>
    /// At 5 pixels a character, "one two three" is 65 wide and breaks before "three" in a 50 box,
    /// while "three four" is exactly 50 and still fits. A word wider than the box is not split:
    /// "verylongword" is 60 wide and stays whole in 30.
    /// </summary>
    [Theory]
    [InlineData("one two three four", true, 50f, new[] { "one two", "three four" })]
    [InlineData("one two three four", false, 50f, new[] { "one two three four" })]
    [InlineData("First\n\nThird", true, 500f, new[] { "First", "", "Third" })]
    [InlineData("one\n  two", true, 500f, new[] { "one", "two" })]
    [InlineData("a verylongword b", true, 30f, new[] { "a", "verylongword", "b" })]
    [InlineData("verylongword", true, 30f, new[] { "verylongword" })]
    [InlineData("", true, 100f, new string[0])]
    [InlineData("<b></b>", true, 100f, new string[0])]
    public void Text_breaks_at_newlines_and_wraps_at_spaces_to_the_width(string text, bool wrap, float width, string[] lines)
    {
        var layout = Build(text, box: new Vector2(width, 100f), wrap: wrap);

        // Joining the pieces shows that the space at a wrap and the indent after a newline are
        // dropped, while a blank line between two newlines stays as a line without text.
        Assert.Equal(lines, layout.Lines.Select(line => string.Concat(line.Pieces.Select(p => p.Text))));
        Assert.Equal(lines.Length == 0, layout.IsEmpty);
        foreach (var line in layout.Lines)
            Assert.Equal(line.Pieces.Sum(p => _measurer.Width(p.Text, p.Style, p.Size, 0f)), line.Width, 3);
    }

    /// <summary>
    /// "ab" is 10 wide and 12 high in a 100 by 50 box. Centred it starts at (100 - 10) / 2 = 45 and
    /// (50 - 12) / 2 = 19; right and lower use the whole remainder, 90 and 38. Tops are measured
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.UpperCenter, 45f, 0f)]
    [InlineData(TextAlignment.UpperRight, 90f, 0f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 19f)]
    [InlineData(TextAlignment.MiddleCenter, 45f, 19f)]
    [InlineData(TextAlignment.MiddleRight, 90f, 19f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 38f)]
    [InlineData(TextAlignment.LowerCenter, 45f, 38f)]
    [InlineData(TextAlignment.LowerRight, 90f, 38f)]
    public void Alignment_places_the_line_in_the_box(TextAlignment alignment, float x, float top)
    {
        var line = Assert.Single(Build("ab", box: new Vector2(100f, 50f), alignment: alignment).Lines);

        Assert.Equal(top, line.Top, 3);
        Assert.Equal(12f, line.Height, 3);
        var piece = Assert.Single(line.Pieces);
        // A piece of the line's own size sits half its extra line spacing below the line's top.
        Assert.Equal(x, piece.Offset.X, 3);
        Assert.Equal(top + 1f, piece.Offset.Y, 3);
    }

    [Fact]
    public void Every_line_aligns_on_its_own_and_lines_stack_from_the_block_top()
    {
        var layout = Build("ab\nabcd", box: new Vector2(100f, 50f), alignment: TextAlignment.MiddleCenter);

        Assert.Equal([45f, 40f], layout.Lines.Select(l => l.Pieces[0].Offset.X));
        Assert.Equal([13f, 25f], layout.Lines.Select(l => l.Top));
    }

    [Theory]
    [InlineData("aaaa", true, 20f, true)] // fits: no shrinking
    [InlineData("aaaaaaaaaa", true, 14.58f, true)] // 100 wide at 20: three steps of 0.9 bring it within 75
    [InlineData("aaaaaaaaaa", false, 20f, false)] // overflows when the label does not shrink
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", true, 9.566f, false)] // never fits: stops near half size
    public void Best_fit_shrinks_in_steps_until_the_text_fits(string text, bool autoShrink, float drawnSize, bool fits)
    {
        // A single line at size 20 is 24 high and fits in 30, so only the width drives the
        // shrinking. The longest text stops at the seventh step, the first below half: 20 * 0.9^7
        // = 9.566.
        var box = new Vector2(75f, 30f);
        var layout = Build(text, fontSize: 20f, box: box, wrap: false, autoShrink: autoShrink);

        var line = Assert.Single(layout.Lines);
        Assert.Equal(drawnSize, Assert.Single(line.Pieces).Size, 2);
        Assert.Equal(fits, line.Width <= box.X && line.Height <= box.Y);
    }

    [Fact]
    public void Shrinking_wrapped_text_fits_both_width_and_height()
    {
        // Here the height forces the shrinking: at size 20 "aa aa" is 50 wide and fits, but the
        // text then needs two lines of 24, which is 48 against 30.
        var box = new Vector2(60f, 30f);
        var layout = Build("aa aa aa aa", fontSize: 20f, box: box, autoShrink: true);

        Assert.True(layout.Scale < 1f);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= box.X + 0.5f));
        Assert.True(layout.Lines.Sum(l => l.Height) <= box.Y + 0.5f);
    }

    [Fact]
    public void Rich_text_pieces_keep_the_style_colour_and_size_of_their_spans()
    {
        // Bold is added to the label's italic rather than replacing it, and 200% is taken of the
        // base size 10. The offsets below follow from the widths: "Fuel " takes 25, then four bold
        // glyphs take 24, so each is 6 wide instead of 5.
        var layout = Build("Fuel <b>full</b> <color=#FF0000>low</color> <size=200%>big</size>", style: FontStyle.Italic);

        var pieces = Assert.Single(layout.Lines).Pieces;
        Assert.Equal(
            [
                ("Fuel ", FontStyle.Italic, 10f, (Color?)null),
                ("full", FontStyle.BoldItalic, 10f, null),
                (" ", FontStyle.Italic, 10f, null),
                ("low", FontStyle.Italic, 10f, Color.Red),
                (" ", FontStyle.Italic, 10f, null),
                ("big", FontStyle.Italic, 20f, null),
            ],
            pieces.Select(p => (p.Text, p.Style, p.Size, p.Color)));
        // Side by side, bold glyphs wider; the larger piece sets the line height and sits higher, on the shared baseline.
        Assert.Equal([0f, 25f, 49f, 54f, 69f, 74f], pieces.Select(p => p.Offset.X));
        Assert.Equal(24f, layout.Lines[0].Height, 3);
        // The big piece starts at (24 - 20) / 2 = 2. The others start 8.6 lower, not the full 10
        // between the sizes, because part of that difference lies below the shared baseline.
        Assert.All(pieces.SkipLast(1), p => Assert.Equal(10.6f, p.Offset.Y, 3));
        Assert.Equal(2f, pieces[^1].Offset.Y, 3);
    }

    [Fact]
    public void Text_that_is_not_rich_shows_its_tags()
    {
        var layout = Build("<b>bold</b>", rich: false, box: new Vector2(1000f, 100f));

        var piece = Assert.Single(Assert.Single(layout.Lines).Pieces);
        Assert.Equal(("<b>bold</b>", FontStyle.Normal), (piece.Text, piece.Style));
    }

    [Fact]
    public void A_steady_label_keeps_its_layout_across_frames_without_measuring_again()
    {
        using var ui = new UIFixture();
        var label = Label(ui);
        ui.Host.Step();
        var first = label.Layout(label.RectTransform.Rect.Size, 1f, _measurer);
        var measured = _measurer.Calls;

        // Concat makes a new string object with the same characters each time, so the layout
        // survives only if the text is compared by value.
        for (var frame = 0; frame < 3; frame++)
        {
            // Interfaces often set the same text every frame.
            label.Text = string.Concat("Speed ", 42.ToString());
            ui.Host.Step();
            Assert.Same(first, label.Layout(label.RectTransform.Rect.Size, 1f, _measurer));
        }
        Assert.Equal(measured, _measurer.Calls);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("rich text")]
    [InlineData("font size")]
    [InlineData("font style")]
    [InlineData("alignment")]
    [InlineData("wrap")]
    [InlineData("auto shrink")]
    [InlineData("line spacing")]
    [InlineData("character spacing")]
    [InlineData("box")]
    [InlineData("pixels per unit")]
    [InlineData("measurer")]
    public void A_change_to_anything_the_layout_depends_on_lays_the_label_out_again(string change)
    {
        using var ui = new UIFixture();
        var label = Label(ui);
        var box = new Vector2(200f, 60f);
        var pixelsPerUnit = 1f;
        ITextMeasurer measurer = _measurer;
        // Each case changes one input against this layout. A case name missing from the switch
        // would change nothing and so fail the final assertion.
        var before = label.Layout(box, pixelsPerUnit, measurer);

        switch (change)
        {
            case "text": label.Text = "Speed 43"; break;
            // The text holds no tags, so the drawn result would look the same. A new layout is
            // still required: the inputs decide, not the outcome.
            case "rich text": label.RichText = false; break;
            case "font size": label.FontSize = 12f; break;
            case "font style": label.FontStyle = FontStyle.Bold; break;
            case "alignment": label.Alignment = TextAlignment.LowerRight; break;
            case "wrap": label.Wrap = false; break;
            case "auto shrink": label.AutoShrink = true; break;
            case "line spacing": label.LineSpacing = 1.5f; break;
            case "character spacing": label.CharacterSpacing = 2f; break;
            case "box": box.X = 180f; break;
            case "pixels per unit": pixelsPerUnit = 0.5f; break;
            case "measurer": measurer = new FixedWidthMeasurer(); break;
        }

        Assert.NotSame(before, label.Layout(box, pixelsPerUnit, measurer));
    }

    private static Label Label(UIFixture ui)
    {
        var rect = ui.Box("Label", ui.Canvas(), 0f, 0f, 200f, 60f, recorder: false);
        return rect.SceneObject.AddComponent<Label>(l => l.Text = "Speed 42");
    }

    private TextLayout Build(
        string text,
        float fontSize = 10f,
        Vector2? box = null,
        TextAlignment alignment = TextAlignment.UpperLeft,
        bool wrap = true,
        bool autoShrink = false,
        FontStyle style = FontStyle.Normal,
        bool rich = true) =>
        TextLayout.Build(new TextLayoutRequest(text, rich, fontSize, style, alignment, wrap, autoShrink, 1.2f, 0f, box ?? new Vector2(1000f, 100f), 1f), _measurer);
}
