namespace Roadhaven.Engine.UI;

/// <summary>Where content sits in a rectangle.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Fractions of a rectangle for an alignment: 0 left or bottom, 1 right or top.</summary>
public static class TextAlignmentExtensions
{
    public static float Horizontal(this TextAlignment alignment) => (int)alignment % 3 * 0.5f;

    public static float Vertical(this TextAlignment alignment) => 1f - (int)alignment / 3 * 0.5f;
}
