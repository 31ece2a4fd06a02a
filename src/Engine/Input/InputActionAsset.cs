using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Input;

/// <summary>
/// An input asset: maps of actions and the control schemes, as data. A binding mask (a group name) limits the live
/// bindings to that group, and a device list limits them to those devices; both are off by default.
/// </summary>
public sealed class InputActionAsset : Asset
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();
    private string? _bindingMask;
    private IReadOnlyList<InputDevice>? _devices;

    public InputActionAsset(string name) : base(name)
    {
    }

    public IReadOnlyList<InputActionMap> Maps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map.</summary>
    public IEnumerable<InputBinding> Bindings => _maps.SelectMany(m => m.Bindings);

    /// <summary>Every action of every map.</summary>
    public IEnumerable<InputAction> Actions => _maps.SelectMany(m => m.Actions);

    /// <summary>The group every live binding must carry, or null for all bindings.</summary>
    public string? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            InvalidateBindings();
        }
    }

    /// <summary>The devices bindings may use, or null for every device.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => _devices;
        set
        {
            _devices = value;
            InvalidateBindings();
        }
    }

    /// <summary>Whether any action is enabled.</summary>
    public bool Enabled => _maps.Any(m => m.Enabled);

    /// <summary>Adds a map; names are unique within an asset.</summary>
    public InputActionMap AddMap(string name, string? id = null)
    {
        if (FindActionMap(name) is not null) throw new InvalidOperationException($"The input asset {Name} already has a map {name}.");
        var map = new InputActionMap(this, name, id);
        _maps.Add(map);
        return map;
    }

    public InputControlScheme AddControlScheme(string name, string bindingGroup, params InputDeviceRequirement[] devices)
    {
        var scheme = new InputControlScheme(name, bindingGroup, devices);
        _schemes.Add(scheme);
        return scheme;
    }

    /// <summary>The index of the scheme of that name, or -1.</summary>
    public int FindControlSchemeIndex(string name) => _schemes.FindIndex(s => s.Name == name);

    /// <summary>The map of that name or identifier; null, or an exception when <paramref name="throwIfNotFound"/>.</summary>
    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false) =>
        _maps.FirstOrDefault(m => string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || m.Id == nameOrId)
        ?? (throwIfNotFound ? throw new ArgumentException($"The input asset {Name} has no map '{nameOrId}'.", nameof(nameOrId)) : null);

    /// <summary>The action named "Map/Action", or by name or identifier in any map; null, or an exception when <paramref name="throwIfNotFound"/>.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        var slash = actionNameOrId.IndexOf('/');
        var action = slash > 0
            ? FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..])
            : _maps.Select(m => m.FindAction(actionNameOrId)).FirstOrDefault(a => a is not null);
        return action ?? (throwIfNotFound ? throw new ArgumentException($"The input asset {Name} has no action '{actionNameOrId}'.", nameof(actionNameOrId)) : null);
    }

    /// <summary>Whether the action belongs to this asset.</summary>
    public bool Contains(InputAction action) => action.Map.Asset == this;

    /// <summary>Enables every action of every map.</summary>
    public void Enable()
    {
        foreach (var map in _maps) map.Enable();
    }

    /// <summary>Disables every action of every map.</summary>
    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    private void InvalidateBindings()
    {
        foreach (var map in _maps) map.InvalidateBindings();
    }
}
