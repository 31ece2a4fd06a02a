using Roadhaven.Engine.UI;
using Roadhaven.Engine.UI.Text;

namespace Roadhaven.Engine.Tests.UI;

/// <summary>Every glyph half the size wide, bold ones 0.6 of it; spacing is ignored. Counts the words it measured.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public int Calls { get; private set; }

    public float Width(string text, FontStyle style, float size, float spacing)
    {
        Calls++;
        return text.Length * size * ((style & FontStyle.Bold) != 0 ? 0.6f : 0.5f);
    }
}
