using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI.Painting;

namespace Roadhaven.Engine.UI;

/// <summary>Something an interface draws in its rectangle; hit by pointers while <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : UIBehaviour
{
    private GraphicPainter? _painter;

    /// <summary>The colour the graphic is drawn with (multiplied by a sprite's pixels).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour set by a control for its state (normal, hover, pressed, disabled); multiplies <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether a point in the rectangle's local space hits the graphic; the whole rectangle by default.</summary>
    public virtual bool HitsLocalPoint(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>What draws this graphic in a window, made the first time it is drawn.</summary>
    internal GraphicPainter Painter => _painter ??= CreatePainter();

    /// <summary>Makes the painter for this kind of graphic.</summary>
    private protected abstract GraphicPainter CreatePainter();
}
