namespace Roadhaven.Engine.UI.Text;

/// <summary>One line of a <see cref="TextLayout"/>: its pieces in order, its top (from the box's top, y down), height and width in pixels.</summary>
internal sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Top, float Height, float Width);
