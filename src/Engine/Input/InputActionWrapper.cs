using System.Collections;

namespace Roadhaven.Engine.Input;

/// <summary>
/// The base of a generated-style input wrapper: it parses its asset text (the input system's JSON form) when it is
/// constructed and forwards to the asset; derived wrappers find their map and actions by name, and a name that is not
/// in the text throws.
/// </summary>
public abstract class InputActionWrapper : IEnumerable<InputAction>, IDisposable
{
    /// <summary>Parses <paramref name="assetJson"/>; malformed text throws, as it is part of the build.</summary>
    protected InputActionWrapper(string assetJson) => Asset = InputActionAssetJson.Parse(assetJson);

    /// <summary>The parsed input asset.</summary>
    public InputActionAsset Asset { get; }

    /// <summary>The group every live binding must carry, or null for all.</summary>
    public string? BindingMask
    {
        get => Asset.BindingMask;
        set => Asset.BindingMask = value;
    }

    /// <summary>The devices bindings may use, or null for all.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => Asset.Devices;
        set => Asset.Devices = value;
    }

    /// <summary>The asset's control schemes.</summary>
    public IReadOnlyList<InputControlScheme> ControlSchemes => Asset.ControlSchemes;

    /// <summary>Every binding of every map.</summary>
    public IEnumerable<InputBinding> Bindings => Asset.Bindings;

    /// <summary>Whether the action belongs to this wrapper's asset.</summary>
    public bool Contains(InputAction action) => Asset.Contains(action);

    /// <summary>Every action of every map.</summary>
    public IEnumerator<InputAction> GetEnumerator() => Asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Enables every map.</summary>
    public void Enable() => Asset.Enable();

    /// <summary>Disables every map.</summary>
    public void Disable() => Asset.Disable();

    /// <summary>The action by name ("Map/Action" too) or identifier.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => Asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>The index of the first binding with the path <paramref name="bindingMask"/> and its action; -1 and null when none.</summary>
    public int FindBinding(string bindingMask, out InputAction? action)
    {
        var index = 0;
        foreach (var binding in Asset.Bindings)
        {
            if (binding.Path == bindingMask)
            {
                action = Asset.FindAction(binding.Action);
                return index;
            }
            index++;
        }
        action = null;
        return -1;
    }

    /// <summary>Destroys the asset: every action stops.</summary>
    public void Dispose()
    {
        Asset.Disable();
        GC.SuppressFinalize(this);
    }

    /// <summary>The map of that name; throws when the text has none.</summary>
    protected InputActionMap RequireMap(string name) => Asset.FindActionMap(name, throwIfNotFound: true)!;

    /// <summary>The action of that name in <paramref name="map"/>; throws when the text has none.</summary>
    protected static InputAction RequireAction(InputActionMap map, string name) =>
        map.FindAction(name) ?? throw new InvalidOperationException($"The input map {map.Name} has no action {name}.");
}
