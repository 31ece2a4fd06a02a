/*
 * Lays children end to end along the axis that IsVertical picks, then aligns the row or column
 * inside the padded group. ContentSize measures the block for FitToChildren, and ArrangeChildren
 * sizes and places each child; both start from PreferredSize. ArrangeChildren reads the group's
 * current size, so a fit has to run before it to affect the same pass.
 */
using System.Numerics;

namespace Roadhaven.Engine.UI;

/// <summary>Children in a row or a column with spacing; the group may set their size across and share spare length along.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Space between children in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Sets each child's width to the group's inner width (columns) or shares spare width (rows).</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Sets each child's height to the group's inner height (rows) or shares spare height (columns).</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>
    /// Scratch sizes reused between calls. It only grows, so entries past the current child count
    /// are stale and ArrangeChildren works on a slice.
    /// </summary>
    private Vector2[] _sizes = [];

    protected abstract bool IsVertical { get; }

    protected override Vector2 ContentSize(List<RectTransform> children)
    {
        float along = 0f, across = 0f;
        foreach (var child in children)
        {
            var size = PreferredSize(child);
            along += IsVertical ? size.Y : size.X;
            across = MathF.Max(across, IsVertical ? size.X : size.Y);
        }
        // Gaps lie between children only; without the check an empty group would subtract one
        // Spacing.
        if (children.Count > 1) along += Spacing * (children.Count - 1);
        return IsVertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    protected override void ArrangeChildren(List<RectTransform> children)
    {
        if (children.Count == 0) return;
        var inner = RectTransform.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        if (_sizes.Length < children.Count) _sizes = new Vector2[children.Count];
        var sizes = _sizes.AsSpan(0, children.Count);
        for (var i = 0; i < sizes.Length; i++) sizes[i] = PreferredSize(children[i]);
        var innerAlong = IsVertical ? inner.Y : inner.X;
        var innerAcross = IsVertical ? inner.X : inner.Y;
        var controlAlong = IsVertical ? ControlChildHeight : ControlChildWidth;
        var controlAcross = IsVertical ? ControlChildWidth : ControlChildHeight;

        var used = Spacing * (children.Count - 1);
        foreach (var size in sizes) used += IsVertical ? size.Y : size.X;
        // Spare length is split equally, whatever the children's sizes: inner length 300 with
        // children of 100 and 50 and spacing 10 uses 160, so each gains 70. When the children
        // already overflow, the share is 0 and they are not shrunk.
        var share = controlAlong && used < innerAlong ? (innerAlong - used) / children.Count : 0f;
        for (var i = 0; i < sizes.Length; i++)
        {
            if (IsVertical)
            {
                sizes[i].Y += share;
                if (controlAcross) sizes[i].X = innerAcross;
            }
            else
            {
                sizes[i].X += share;
                if (controlAcross) sizes[i].Y = innerAcross;
            }
        }
        // After sharing, used equals the inner length, so ChildAlignment no longer shifts the
        // block along the axis.
        used += share * children.Count;

        // Place measures y down from the top, so the vertical fraction is turned over.
        var alongFraction = IsVertical ? 1f - ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        var acrossFraction = IsVertical ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        var position = Align(innerAlong, used, alongFraction);
        for (var i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            // Each child is aligned across by its own size; one larger than the group gets offset
            // 0 and runs over the far edge.
            var across = Align(innerAcross, IsVertical ? size.X : size.Y, acrossFraction);
            if (IsVertical) Place(children[i], Padding.Left + across, Padding.Top + position, size);
            else Place(children[i], Padding.Left + position, Padding.Top + across, size);
            position += (IsVertical ? size.Y : size.X) + Spacing;
        }
    }
}
