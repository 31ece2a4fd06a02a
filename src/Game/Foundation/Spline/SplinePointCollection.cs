namespace Orvanta.Spline;

/// <summary>The editable points of a spline, in order.</summary>
[Serializable]
public abstract class SplinePointCollection<T> where T : SplinePoint
{
    private readonly List<T> _points = new();

    public T this[int index] => _points[index];

    public int Count => _points.Count;

    public void Add(T point) => _points.Add(point);

    public void Insert(int index, T point) => _points.Insert(index, point);

    /// <summary>Removes the first occurrence; false when the point is not in the collection.</summary>
    public bool Remove(T point) => _points.Remove(point);

    public void Remove(int index) => _points.RemoveAt(index);

    public void Reverse() => _points.Reverse();

    /// <summary>
    /// One fragment from each point to the next, and with <paramref name="loop"/> one from the last back to the first,
    /// each over copies of its points. A looping collection without points has nothing to join: an argument error.
    /// </summary>
    internal SplineFragment[] Join(bool loop, Func<T, T, SplineFragment> fragment)
    {
        var count = _points.Count;
        if (loop && count == 0) throw new ArgumentOutOfRangeException(nameof(loop), "A looping spline needs at least one point.");
        var fragments = new SplineFragment[Math.Max(count - 1, 0) + (loop ? 1 : 0)];
        for (var i = 0; i < fragments.Length; i++)
            fragments[i] = fragment(_points[i].Snapshot<T>(), _points[(i + 1) % count].Snapshot<T>());
        return fragments;
    }
}
