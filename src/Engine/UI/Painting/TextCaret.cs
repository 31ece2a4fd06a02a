using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI.Text;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>The blinking caret of the focused text field, drawn over the label that shows its one line of text. Window only.</summary>
internal static class TextCaret
{
    /// <summary>Draws the caret at <paramref name="field"/>'s caret position in <paramref name="layout"/>, during the visible half of each second.</summary>
    public static void Draw(InputField field, TextLayout layout, RectBounds bounds, Color color, ITextMeasurer measurer)
    {
        if ((int)(Time.RealSinceStartup * 2f) % 2 != 0) return;
        var request = layout.Request;
        var size = request.FontSize * layout.Scale;
        var text = request.Text;
        var full = layout.IsEmpty ? 0f : measurer.Width(text, request.FontStyle, size, layout.Spacing);
        var before = measurer.Width(text[..Math.Min(field.CaretPosition, text.Length)], request.FontStyle, size, layout.Spacing);
        var x = bounds.X + (bounds.Width - full) * request.Alignment.Horizontal() + before + 1f;
        var lineTop = bounds.Y + (bounds.Height - size * request.LineSpacing) * (1f - request.Alignment.Vertical());
        RL.Raylib.DrawLineEx(new Vector2(x, lineTop + size * 0.1f), new Vector2(x, lineTop + size * 1.1f), MathF.Max(1.5f, size * 0.06f), color.ToRaylib());
    }
}
