/*
 * Splits label text into runs that each have one style, colour and size. Parse scans the
 * characters into a buffer and offers each bracketed piece to TryApplyTag, which updates the
 * open-tag counters and stacks or refuses the piece. A run is flushed before each change of state,
 * so it carries the formatting that was in force while its text was read.
 */
using System.Globalization;
using System.Text;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Parses the rich-text tags of labels: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB[AA]|name&gt; and &lt;size=N|N%&gt;, each closed by its
/// end tag. Anything that is not a known, well-formed tag stays as literal text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Ignores case because TryApplyTag passes the value on as written, not lowered.
    /// </summary>
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1f, 0.65f, 0f), ["cyan"] = new Color(0f, 1f, 1f), ["magenta"] = new Color(1f, 0f, 1f),
    };

    /// <summary>The runs of <paramref name="text"/> for a label of <paramref name="baseSize"/>.</summary>
    public static List<TextRun> Parse(string text, float baseSize)
    {
        var runs = new List<TextRun>();
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var current = new StringBuilder();

        // Emits the buffered text with the current state; colour and size are null when no such
        // tag is open. An empty buffer adds nothing, so adjacent tags leave no empty runs.
        void Flush()
        {
            if (current.Length == 0) return;
            var style = (bold > 0 ? FontStyle.Bold : FontStyle.Normal) | (italic > 0 ? FontStyle.Italic : FontStyle.Normal);
            runs.Add(new TextRun(current.ToString(), style, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.Substring(i + 1, end - i - 1);
                    if (TryApplyTag(tag, baseSize, ref bold, ref italic, colors, sizes, Flush))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            // Only this one character becomes literal, and scanning resumes right after it. In "a
            // < b <b>x</b>" the first bracket pairs with the end of the later tag and is refused,
            // yet that tag is still found.
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string StripTags(string text)
    {
        // Only the text of the runs is used, so the base size passed here has no effect on the
        // result.
        var builder = new StringBuilder(text.Length);
        foreach (var run in Parse(text, 1f)) builder.Append(run.Text);
        return builder.ToString();
    }

    /// <summary>
    /// Returns false with nothing changed when the tag is unknown, malformed or closes something
    /// not open. Each kind is tracked on its own, so tags may cross: in
    /// "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;y&lt;/i&gt;", x is bold italic and y italic.
    /// </summary>
    private static bool TryApplyTag(string tag, float baseSize, ref int bold, ref int italic, Stack<Color> colors, Stack<float> sizes, Action flush)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b": flush(); bold++; return true;
            case "/b" when bold > 0: flush(); bold--; return true;
            case "i": flush(); italic++; return true;
            case "/i" when italic > 0: flush(); italic--; return true;
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
            case "/size" when sizes.Count > 0: flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..].Trim('"'), out var color))
        {
            flush();
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(tag[5..].Trim('"'), baseSize, out var size))
        {
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    private static bool TryParseColor(string value, out Color color)
    {
        if (s_named.TryGetValue(value, out color)) return true;
        // Needs the hash and exactly 6 or 8 hex digits; a three-digit short form is refused and
        // its tag stays as text.
        if (value.StartsWith('#') && value.Length is 7 or 9 && value[1..].All(Uri.IsHexDigit))
        {
            color = Color.FromHex(value);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Reads "24" as 24 and "150%" on a base of 20 as 30. Zero and negative numbers are refused,
    /// and the decimal separator is a point whatever the system's culture.
    /// </summary>
    private static bool TryParseSize(string value, float baseSize, out float size)
    {
        var percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0f) return false;
        if (percent) size = baseSize * size / 100f;
        return true;
    }
}
