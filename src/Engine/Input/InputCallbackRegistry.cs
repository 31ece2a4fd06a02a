namespace Roadhaven.Engine.Input;

/// <summary>
/// The handler objects registered with one map of a wrapper: each one's handlers are attached to the started,
/// performed and cancelled notifications of their actions while it is listed.
/// </summary>
public sealed class InputCallbackRegistry<TCallbacks> where TCallbacks : class
{
    private readonly List<TCallbacks> _instances = new();
    private readonly Func<TCallbacks, (InputAction Action, Action<InputActionContext> Handler)[]> _handlers;

    /// <summary>A registry whose <paramref name="handlers"/> give, per instance, each action with its handler.</summary>
    public InputCallbackRegistry(Func<TCallbacks, (InputAction Action, Action<InputActionContext> Handler)[]> handlers) => _handlers = handlers;

    /// <summary>The listed handler objects, in the order added.</summary>
    public IReadOnlyList<TCallbacks> Instances => _instances;

    /// <summary>Lists <paramref name="instance"/> and attaches its handlers; a null or already listed one is ignored.</summary>
    public void Add(TCallbacks? instance)
    {
        if (instance is null || _instances.Contains(instance)) return;
        _instances.Add(instance);
        foreach (var (action, handler) in _handlers(instance))
        {
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
        }
    }

    /// <summary>Detaches the handlers of <paramref name="instance"/> when it was listed.</summary>
    public void Remove(TCallbacks instance)
    {
        if (_instances.Remove(instance)) Detach(instance);
    }

    /// <summary>Detaches every listed instance, empties the list, then adds <paramref name="instance"/>.</summary>
    public void Set(TCallbacks? instance)
    {
        foreach (var listed in _instances) Detach(listed);
        _instances.Clear();
        Add(instance);
    }

    private void Detach(TCallbacks instance)
    {
        foreach (var (action, handler) in _handlers(instance))
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
    }
}
