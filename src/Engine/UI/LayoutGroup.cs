using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>
/// Places the active children of its object each frame, top-left first. Children keep their own size unless the group
/// controls it; <see cref="FitWidth"/> and <see cref="FitHeight"/> size the group itself to its children.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    public RectOffset Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Sizes the group's width to its children.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Sizes the group's height to its children.</summary>
    public bool FitHeight { get; set; }

    private readonly List<RectTransform> _layoutChildren = new();

    /// <summary>The children that take part, in sibling order; the same list each call, refilled.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var result = _layoutChildren;
        result.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            var rect = obj.GetComponent<RectTransform>();
            if (rect is not null) result.Add(rect);
        }
        return result;
    }

    /// <summary>The size a child asks for: its layout element's preferred size, else its current size.</summary>
    protected static Vector2 PreferredSize(RectTransform child)
    {
        var size = child.Size;
        if (child.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            if (element.PreferredWidth >= 0f) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0f) size.Y = element.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below the group's top-left corner, with the given size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + pivot.X * size.X, -(y + (1f - pivot.Y) * size.Y));
    }

    /// <summary>The size of the children's block with padding.</summary>
    protected abstract Vector2 ContentSize(List<RectTransform> children);

    /// <summary>Places the children inside the group.</summary>
    protected abstract void ArrangeChildren(List<RectTransform> children);

    internal void FitToChildren()
    {
        if (!FitWidth && !FitHeight) return;
        var content = ContentSize(LayoutChildren());
        var size = RectTransform.Size;
        if (FitWidth) size.X = content.X;
        if (FitHeight) size.Y = content.Y;
        RectTransform.SetSize(size);
    }

    internal void Arrange() => ArrangeChildren(LayoutChildren());

    /// <summary>The offset that aligns a block of <paramref name="used"/> inside <paramref name="available"/>.</summary>
    protected static float Align(float available, float used, float fraction) => MathF.Max(0f, available - used) * fraction;
}
