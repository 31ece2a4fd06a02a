using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.UI;

/// <summary>The enabled root canvases, in drawing order (ascending sorting order, then creation order).</summary>
public static class UICanvases
{
    private static readonly List<Canvas> s_canvases = new();

    /// <summary>A snapshot of the enabled canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> InDrawOrder()
    {
        var result = new List<Canvas>(s_canvases.Count);
        foreach (var canvas in s_canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) result.Add(canvas);
        result.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
        return result;
    }

    internal static void Add(Canvas canvas)
    {
        if (!s_canvases.Contains(canvas)) s_canvases.Add(canvas);
    }

    internal static void Remove(Canvas canvas) => s_canvases.Remove(canvas);

    [RunStateReset]
    internal static void Clear() => s_canvases.Clear();
}
