using System.Numerics;

namespace Roadhaven.Engine.UI.Text;

/// <summary>
/// A label's text broken into lines of styled pieces and placed in its box: split at newlines, wrapped at spaces to the
/// width when the label wraps, aligned, and shrunk in steps until it fits when the label asks for it. Sizes are in
/// pixels; offsets run from the box's top-left corner, y down. Pure: the measurer is its only tie to the window.
/// </summary>
internal sealed class TextLayout
{
    // Eight steps of 0.9 bring the text down to about half its size.
    private const int ShrinkAttempts = 8;
    private const float ShrinkStep = 0.9f;
    private const float FitTolerance = 0.5f;

    private TextLayout(TextLayoutRequest request, IReadOnlyList<TextLine> lines, float scale)
    {
        Request = request;
        Lines = lines;
        Scale = scale;
    }

    /// <summary>What the layout was built from.</summary>
    public TextLayoutRequest Request { get; }

    /// <summary>The lines from the top; none for a text with nothing to show.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Pixels per canvas unit the text is drawn at: the box's own, or less after shrinking.</summary>
    public float Scale { get; }

    /// <summary>Pixels between characters when the text is drawn.</summary>
    public float Spacing => SpacingAt(Request, Scale);

    public bool IsEmpty => Lines.Count == 0;

    /// <summary>Lays out the request's text, measuring every word with <paramref name="measurer"/>.</summary>
    public static TextLayout Build(TextLayoutRequest request, ITextMeasurer measurer)
    {
        var runs = request.Runs();
        var box = request.BoxSize;
        var scale = request.PixelsPerUnit;
        var attempts = request.AutoShrink ? ShrinkAttempts : 1;
        List<List<TextPiece>> lines;
        float height;
        while (true)
        {
            lines = Break(runs, request, scale, box.X, measurer);
            height = lines.Sum(line => LineHeight(line, request, scale));
            attempts--;
            if (height <= box.Y + FitTolerance && lines.All(line => Width(line) <= box.X + FitTolerance)) break;
            // When nothing fits the scale ends one step below the last layout; spacing, empty lines and the caret use it.
            scale *= ShrinkStep;
            if (attempts == 0) break;
        }
        return new TextLayout(request, Place(lines, height, request, scale), scale);
    }

    private static List<List<TextPiece>> Break(List<TextRun> runs, TextLayoutRequest request, float scale, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<List<TextPiece>> { new() };
        var lineWidth = 0f;
        var spacing = SpacingAt(request, scale);
        foreach (var run in runs)
        {
            var style = run.Style | request.FontStyle;
            var size = (run.Size ?? request.FontSize) * scale;
            var paragraphs = run.Text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                {
                    lines.Add(new List<TextPiece>());
                    lineWidth = 0f;
                }
                foreach (var word in SplitKeepingSpaces(paragraphs[p]))
                {
                    var width = measurer.Width(word, style, size, spacing);
                    if (request.Wrap && lineWidth > 0f && lineWidth + width > maxWidth && !string.IsNullOrWhiteSpace(word))
                    {
                        TrimEnd(lines[^1], style, size, spacing, measurer);
                        lines.Add(new List<TextPiece>());
                        lineWidth = 0f;
                    }
                    // Lines after the first do not start with spaces.
                    if (lineWidth == 0f && string.IsNullOrWhiteSpace(word) && lines[^1].Count == 0 && lines.Count > 1) continue;
                    lines[^1].Add(new TextPiece(word, style, size, run.Color, width, Vector2.Zero));
                    lineWidth += width;
                }
            }
        }
        if (lines.Count == 1 && lines[0].Count == 0) lines.Clear();
        return lines;
    }

    private static List<TextLine> Place(List<List<TextPiece>> lines, float height, TextLayoutRequest request, float scale)
    {
        var box = request.BoxSize;
        var placed = new List<TextLine>(lines.Count);
        var y = (box.Y - height) * (1f - request.Alignment.Vertical());
        foreach (var line in lines)
        {
            var lineHeight = LineHeight(line, request, scale);
            var width = Width(line);
            var x = (box.X - width) * request.Alignment.Horizontal();
            var pieces = new TextPiece[line.Count];
            for (var i = 0; i < line.Count; i++)
            {
                var piece = line[i];
                var top = y + (lineHeight - piece.Size * request.LineSpacing) * 0.8f + piece.Size * (request.LineSpacing - 1f) * 0.5f;
                pieces[i] = piece with { Offset = new Vector2(x, top) };
                x += piece.Width;
            }
            placed.Add(new TextLine(pieces, y, lineHeight, width));
            y += lineHeight;
        }
        return placed;
    }

    private static float SpacingAt(TextLayoutRequest request, float scale) => request.CharacterSpacing * scale + 0.5f;

    private static float Width(List<TextPiece> line) => line.Sum(piece => piece.Width);

    private static float LineHeight(List<TextPiece> line, TextLayoutRequest request, float scale) =>
        (line.Count == 0 ? request.FontSize * scale : line.Max(piece => piece.Size)) * request.LineSpacing;

    private static void TrimEnd(List<TextPiece> line, FontStyle style, float size, float spacing, ITextMeasurer measurer)
    {
        if (line.Count == 0) return;
        var last = line[^1];
        var trimmed = last.Text.TrimEnd();
        if (trimmed.Length == last.Text.Length) return;
        line[^1] = last with { Text = trimmed, Width = measurer.Width(trimmed, style, size, spacing) };
    }

    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ') continue;
            yield return text.Substring(start, i - start + 1);
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }
}
