using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.Input;

/// <summary>An asset that points at one action of an input asset, so components can name an action in a field.</summary>
public sealed class InputActionReference : Asset
{
    public InputActionReference(InputAction action) : base(action.ToString()) => Action = action;

    /// <summary>The action referred to.</summary>
    public InputAction Action { get; private set; }

    /// <summary>A reference to <paramref name="action"/>.</summary>
    public static InputActionReference Create(InputAction action) => new(action);

    /// <summary>Points the reference at another action.</summary>
    public void Set(InputAction action)
    {
        Action = action ?? throw new ArgumentNullException(nameof(action));
        Name = action.ToString();
    }
}
