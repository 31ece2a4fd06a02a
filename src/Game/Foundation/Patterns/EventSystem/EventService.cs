namespace Orvanta.EventSystem;

/// <summary>
/// A registry of handler objects with synchronous dispatch by handler interface, in registration order (duplicates
/// allowed). A dispatch reaches handlers registered while it runs, and skips none when one unregisters while it runs.
/// </summary>
public class EventService<TEvent> where TEvent : IEventBase
{
    private readonly List<TEvent?> _handlers = new();

    // The index each dispatch in progress is calling, innermost last; removals shift them so no handler is skipped.
    private readonly List<int> _dispatchPositions = new();

    /// <summary>Appends the handler, also when it is already registered.</summary>
    public void RegisterHandler(TEvent? handler) => _handlers.Add(handler);

    /// <summary>Removes the first registration of the handler; nothing when it is not registered.</summary>
    public void UnregisterHandler(TEvent? handler)
    {
        var index = _handlers.IndexOf(handler);
        if (index < 0) return;
        _handlers.RemoveAt(index);
        for (var i = 0; i < _dispatchPositions.Count; i++)
            if (index <= _dispatchPositions[i])
                _dispatchPositions[i]--;
    }

    /// <summary>Appends every handler of <paramref name="eventService"/> as it stood at the call, in its order.</summary>
    public void RegisterHandlersFromService(EventService<TEvent> eventService)
    {
        foreach (var handler in eventService.Snapshot()) RegisterHandler(handler);
    }

    /// <summary>Removes one registration of every handler of <paramref name="eventService"/> as it stood at the call.</summary>
    public void UnregisterHandlersFromService(EventService<TEvent> eventService)
    {
        foreach (var handler in eventService.Snapshot()) UnregisterHandler(handler);
    }

    /// <summary>Calls <paramref name="callback"/> with every handler that is a <typeparamref name="T"/>, in registration order.</summary>
    public void ForEachHandlers<T>(Action<T>? callback) where T : TEvent
    {
        if (callback is null) return;
        var depth = _dispatchPositions.Count;
        _dispatchPositions.Add(0);
        try
        {
            for (; _dispatchPositions[depth] < _handlers.Count; _dispatchPositions[depth]++)
                if (_handlers[_dispatchPositions[depth]] is T handler)
                    callback(handler);
        }
        finally
        {
            _dispatchPositions.RemoveAt(depth);
        }
    }

    // Registering from a service, itself included, must not chase handlers it appends as it goes.
    private TEvent[] Snapshot() => _handlers.OfType<TEvent>().ToArray();
}
