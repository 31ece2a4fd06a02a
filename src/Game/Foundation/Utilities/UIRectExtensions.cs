using System.Numerics;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>Helpers over interface rectangles.</summary>
public static class UIRectExtensions
{
    /// <summary>Sets the pivot and moves the local position by −size × (old pivot − new pivot), so the rectangle stays where it was.</summary>
    public static void SetPivot(this RectTransform rect, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var size = rect.Size;
        var delta = -size * (rect.Pivot - pivot);
        rect.Pivot = pivot;
        rect.LocalPosition += new Vector3(delta, 0f);
    }
}
