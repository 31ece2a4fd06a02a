namespace Roadhaven.Engine.Input;

/// <summary>A named set of actions with their bindings, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string? id)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Asset = asset;
        Name = name;
        Id = id ?? Guid.NewGuid().ToString();
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Every binding of the map in order; a composite's parts follow it.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>Whether any action of the map is enabled.</summary>
    public bool Enabled => _actions.Any(a => a.Enabled);

    /// <summary>Adds an action; names are unique within a map.</summary>
    public InputAction AddAction(string name, InputActionType type = InputActionType.Button, string expectedControlType = "Button",
        string processors = "", bool initialStateCheck = false, string? id = null)
    {
        if (FindAction(name) is not null) throw new InvalidOperationException($"The map {Name} already has an action {name}.");
        var action = new InputAction(this, name, type, expectedControlType, processors, initialStateCheck, id);
        _actions.Add(action);
        return action;
    }

    /// <summary>The action of that name or identifier (case does not matter), or null.</summary>
    public InputAction? FindAction(string nameOrId) =>
        _actions.FirstOrDefault(a => string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || a.Id == nameOrId);

    /// <summary>Enables every action of the map.</summary>
    public void Enable()
    {
        foreach (var action in _actions) action.Enable();
    }

    /// <summary>Disables every action of the map; those in progress are cancelled.</summary>
    public void Disable()
    {
        foreach (var action in _actions) action.Disable();
    }

    internal InputBinding AddBinding(InputBinding binding)
    {
        var action = FindAction(binding.Action) ?? throw new InvalidOperationException($"The map {Name} has no action {binding.Action}.");
        _bindings.Add(binding);
        action.InvalidateBindings();
        return binding;
    }

    internal void InvalidateBindings()
    {
        foreach (var action in _actions) action.InvalidateBindings();
    }

    public override string ToString() => Name;
}
