using System.Numerics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI.Text;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Painting;

/// <summary>Draws a <see cref="Label"/> from its cached <see cref="TextLayout"/>, and the caret of the text field it shows. Window only.</summary>
internal sealed class LabelPainter : GraphicPainter
{
    private readonly Label _label;

    public LabelPainter(Label label) : base(label) => _label = label;

    /// <inheritdoc />
    public override void Paint(in PaintTarget target, UIPaintContext context)
    {
        // Text stays upright; a turned label keeps its own width for wrapping rather than the wider box around it.
        var bounds = target.Quad.Upright;
        var layout = _label.Layout(bounds.Size, target.PixelsPerUnit, context.Fonts);
        var baseColor = BaseColor;
        var alpha = target.Alpha;
        // Indexed: an enumerator through the list interfaces would allocate for every label every frame.
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var pieces = lines[l].Pieces;
            for (var p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                var color = piece.Color is { } c ? c.WithAlpha(c.A * baseColor.A) : baseColor;
                var position = new Vector2(MathF.Round(bounds.X + piece.Offset.X), MathF.Round(bounds.Y + piece.Offset.Y));
                RL.Raylib.DrawTextEx(context.Fonts.Get(piece.Style), piece.Text, position, piece.Size, layout.Spacing, color.WithAlpha(color.A * alpha).ToRaylib());
            }
        }
        if (InputField.Focused is { } field && field.TextLabel == _label) TextCaret.Draw(field, layout, bounds, baseColor.WithAlpha(baseColor.A * alpha), context.Fonts);
    }
}
