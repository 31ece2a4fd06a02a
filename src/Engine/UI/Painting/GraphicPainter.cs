using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>
/// Draws one graphic with raylib, each frame the graphic is listed; every kind of graphic makes its own kind of painter
/// once, so the paint loop neither asks for types nor looks up components. Window only.
/// </summary>
internal abstract class GraphicPainter
{
    private readonly Graphic _graphic;

    protected GraphicPainter(Graphic graphic) => _graphic = graphic;

    /// <summary>Draws the graphic over <paramref name="target"/>'s quad.</summary>
    public abstract void Paint(in PaintTarget target, UIPaintContext context);

    /// <summary>The corner radius in pixels of a soft shadow under the graphic: square unless the shape is round.</summary>
    public virtual float ShadowCornerRadius(in PaintTarget target) => 0f;

    /// <summary>The graphic's colour with its state tint, before the groups' alpha.</summary>
    protected virtual Color BaseColor => _graphic.Color * _graphic.StateTint;

    /// <summary>The colour drawn at the groups' <paramref name="alpha"/>.</summary>
    protected Color Tint(float alpha)
    {
        var color = BaseColor;
        return color.WithAlpha(color.A * alpha);
    }
}
