namespace Roadhaven.Engine.Core;

/// <summary>
/// Behaviours waiting for their first frame, in the order they were enabled, each at most once.
/// One disabled before its first frame keeps its place, so enabling it again in the same frame does not move it back.
/// </summary>
internal sealed class FirstFrameQueue
{
    private readonly List<Behaviour> _order = new();
    private readonly HashSet<Behaviour> _queued = new();

    public void Add(Behaviour behaviour)
    {
        if (_queued.Add(behaviour)) _order.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (_queued.Remove(behaviour)) _order.Remove(behaviour);
    }

    /// <summary>Empties the queue and returns what it held; behaviours enabled from here on wait for the next call.</summary>
    public Behaviour[] TakeAll()
    {
        if (_order.Count == 0) return Array.Empty<Behaviour>();
        var batch = _order.ToArray();
        Clear();
        return batch;
    }

    public void Clear()
    {
        _order.Clear();
        _queued.Clear();
    }
}
