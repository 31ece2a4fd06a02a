namespace Roadhaven.Engine.Core;

/// <summary>
/// Behaviours kept sorted by run order, then creation order, that can be changed while it is being walked:
/// additions during a walk join after it, removals leave a gap that is closed after it. A behaviour is in it at most once.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private readonly List<Behaviour> _pendingAdds = new();
    private int _walkDepth;
    private bool _hasGaps;

    /// <summary>Adds the behaviour unless it is already in the list or waiting to join it.</summary>
    public void Add(Behaviour behaviour)
    {
        if (_walkDepth == 0) Insert(behaviour);
        else if (IndexOf(behaviour) < 0 && !_pendingAdds.Contains(behaviour)) _pendingAdds.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (_pendingAdds.Remove(behaviour)) return;
        var index = IndexOf(behaviour);
        if (index < 0) return;
        if (_walkDepth > 0)
        {
            _items[index] = null;
            _hasGaps = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    /// <summary>Calls <paramref name="hook"/> on each behaviour in order; exceptions are reported and the walk goes on.</summary>
    public void ForEach(Action<Behaviour> hook)
    {
        _walkDepth++;
        try
        {
            // Count read each step: gaps keep positions stable, additions wait in _pendingAdds.
            for (var i = 0; i < _items.Count; i++)
            {
                var behaviour = _items[i];
                if (behaviour is null || behaviour.IsDestroyed) continue;
                Runtime.Call(behaviour, hook);
            }
        }
        finally
        {
            _walkDepth--;
            if (_walkDepth == 0) Settle();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _pendingAdds.Clear();
        _hasGaps = false;
    }

    private void Settle()
    {
        if (_hasGaps)
        {
            _items.RemoveAll(i => i is null);
            _hasGaps = false;
        }
        foreach (var behaviour in _pendingAdds) Insert(behaviour);
        _pendingAdds.Clear();
    }

    private void Insert(Behaviour behaviour)
    {
        var index = LowerBound(behaviour);
        if (index < _items.Count && _items[index] == behaviour) return;
        _items.Insert(index, behaviour);
    }

    private int IndexOf(Behaviour behaviour)
    {
        var index = LowerBound(behaviour);
        if (index < _items.Count && _items[index] == behaviour) return index;
        // A gap in the way of the binary search: fall back to a scan.
        return _hasGaps ? _items.IndexOf(behaviour) : -1;
    }

    private int LowerBound(Behaviour behaviour)
    {
        int low = 0, high = _items.Count;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            var other = _items[mid];
            if (other is not null && Compare(other, behaviour) < 0) low = mid + 1;
            else if (other is null) { low = mid + 1; }
            else high = mid;
        }
        return low;
    }

    internal static int Compare(Behaviour a, Behaviour b)
    {
        var byOrder = a.Hooks.RunOrder.CompareTo(b.Hooks.RunOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
