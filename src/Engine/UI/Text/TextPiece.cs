using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI.Text;

/// <summary>
/// A word (with its trailing spaces) of one style in a laid-out line: its face, size and width in pixels, the run's own
/// colour (null where the label's applies) and where it is drawn, as an offset from the box's top-left corner, y down.
/// </summary>
internal readonly record struct TextPiece(string Text, FontStyle Style, float Size, Color? Color, float Width, Vector2 Offset);
