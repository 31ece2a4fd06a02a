using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.UI;

/// <summary>The enabled root canvases, in drawing order (ascending sorting order, then creation order).</summary>
public static class UICanvases
{
    private static readonly List<Canvas> s_canvases = new();
    private static readonly List<Canvas> s_inDrawOrder = new();
    private static readonly IComparer<Canvas> s_drawingOrder = Comparer<Canvas>.Create(static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder));

    /// <summary>The enabled canvases in drawing order; one list refilled by each call, so read it before the next.</summary>
    public static IReadOnlyList<Canvas> InDrawOrder()
    {
        s_inDrawOrder.Clear();
        foreach (var canvas in s_canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) s_inDrawOrder.Add(canvas);
        s_inDrawOrder.Sort(s_drawingOrder);
        return s_inDrawOrder;
    }

    internal static void Add(Canvas canvas)
    {
        if (!s_canvases.Contains(canvas)) s_canvases.Add(canvas);
    }

    internal static void Remove(Canvas canvas) => s_canvases.Remove(canvas);

    [RunStateReset]
    internal static void Clear()
    {
        s_canvases.Clear();
        s_inDrawOrder.Clear();
    }
}
