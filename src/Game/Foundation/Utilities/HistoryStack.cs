using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Utilities;

/// <summary>A bounded back stack: the newest entry on top, the oldest dropped once more than the capacity are held.</summary>
public sealed class HistoryStack<T>
{
    private readonly List<T> _list;
    private readonly int _capacity;

    /// <param name="capacity">The most entries kept; zero keeps none.</param>
    public HistoryStack(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _capacity = capacity;
        _list = new List<T>(capacity);
    }

    /// <summary>Puts the item on top, then drops the oldest entries beyond the capacity.</summary>
    public void Push(T item)
    {
        _list.Insert(0, item);
        while (_list.Count > _capacity) _list.RemoveAt(_list.Count - 1);
    }

    /// <summary>Takes the top entry off; false (and the type's empty value) when there is none.</summary>
    public bool TryPop([MaybeNullWhen(false)] out T item)
    {
        if (_list.Count == 0)
        {
            item = default;
            return false;
        }
        item = _list[0];
        _list.RemoveAt(0);
        return true;
    }
}
