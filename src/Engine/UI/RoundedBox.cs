using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>A box with rounded corners; a partial <see cref="Shape.Fill"/> draws it from the left.</summary>
public sealed class RoundedBox : Shape
{
    /// <summary>Corner radius in canvas units, at most half the shorter side.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new RoundedBoxPainter(this);
}
