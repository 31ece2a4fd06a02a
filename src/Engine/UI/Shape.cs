using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>A vector shape with a fill fraction and an optional border.</summary>
public abstract class Shape : Graphic
{
    private float _fill = 1f;

    /// <summary>The drawn fraction, 0 to 1.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = GameMath.Clamp01(value);
    }

    /// <summary>Border width in canvas units; 0 for none.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Black;
}
