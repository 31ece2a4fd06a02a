using System.Numerics;
using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>A disc or ring in the rectangle; a partial <see cref="Shape.Fill"/> draws a sector from <see cref="StartAngle"/>.</summary>
public sealed class CircleShape : Shape
{
    /// <summary>Ring width in canvas units; 0 fills the disc.</summary>
    public float Thickness { get; set; }

    /// <summary>Where a partial fill starts, in degrees clockwise from the top.</summary>
    public float StartAngle { get; set; }

    /// <summary>Whether a partial fill runs clockwise.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>Hits only inside the circle (the ring's hole counts as inside).</summary>
    public override bool HitsLocalPoint(Vector2 localPoint)
    {
        var rect = RectTransform.Rect;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        return Vector2.Distance(localPoint, rect.Center) <= radius;
    }

    /// <inheritdoc />
    private protected override GraphicPainter CreatePainter() => new CircleShapePainter(this);
}
