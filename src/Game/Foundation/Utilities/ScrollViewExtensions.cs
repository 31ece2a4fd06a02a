using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>Helpers over scroll views.</summary>
public static class ScrollViewExtensions
{
    /// <summary>
    /// The normalised scroll position that shows <paramref name="item"/>, each axis clamped to 0..1; (0, 0) with the log
    /// "Item is not child of scroll content" when the item is not inside the content, and 0 on an axis where the content
    /// is no larger than the view.
    /// </summary>
    public static Vector2 CalculateNormalizedScrollPos(this ScrollView scrollView, RectTransform item)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        ArgumentNullException.ThrowIfNull(item);
        var content = scrollView.Content;
        if (content is null || item == content || !item.Transform.IsChildOf(content.Transform))
        {
            Log.Error("Item is not child of scroll content", scrollView);
            return Vector2.Zero;
        }
        var contentSize = content.Size;
        var viewSize = scrollView.RectTransform.Size;
        var local = item.LocalPosition;
        return new Vector2(
            Axis(local.X, contentSize.X, content.Pivot.X, viewSize.X),
            Axis(local.Y, contentSize.Y, content.Pivot.Y, viewSize.Y));
    }

    private static float Axis(float itemPosition, float contentSize, float contentPivot, float viewSize)
    {
        var range = contentSize - viewSize;
        if (range == 0f) return 0f;
        return Math.Clamp((itemPosition + contentSize * contentPivot - viewSize * 0.5f) / range, 0f, 1f);
    }
}
