/*
 * Sizes a grid of equal cells and places children in it in list order. Measuring and arranging
 * both take their column count from one helper, so they agree on the rows. Arranging reuses the
 * measured size to align the whole block inside the padding.
 */
using System.Numerics;

namespace Roadhaven.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    private int Columns(int childCount)
    {
        if (ColumnCount > 0) return ColumnCount;
        var inner = RectTransform.Size.X - Padding.Horizontal;
        // A row has one gap fewer than cells, so one spacing is added first: 320 wide, cells 100,
        // spacing 10 gives 330 / 110 = 3.
        var fit = (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X));
        // At least 1, even when too narrow or empty, because callers divide by it.
        return Math.Max(1, Math.Min(fit, Math.Max(1, childCount)));
    }

    protected override Vector2 ContentSize(List<RectTransform> children)
    {
        var columns = Columns(children.Count);
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows.
        var rows = children.Count == 0 ? 0 : (children.Count + columns - 1) / columns;
        var usedColumns = Math.Min(columns, children.Count);
        return new Vector2(
            Padding.Horizontal + usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void ArrangeChildren(List<RectTransform> children)
    {
        if (children.Count == 0) return;
        var columns = Columns(children.Count);
        // Takes the padding back off, leaving only cells and gaps to align.
        var block = ContentSize(children) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var inner = RectTransform.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var left = Padding.Left + Align(inner.X, block.X, ChildAlignment.Horizontal());
        var top = Padding.Top + Align(inner.Y, block.Y, 1f - ChildAlignment.Vertical());
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
