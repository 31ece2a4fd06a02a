/*
 * Builds the gun's input map from an embedded JSON asset and gives typed access to it. The
 * constructor passes the JSON to the base class, then looks up the map and its three actions by
 * name and keeps them in fields. Callers go through the Weapon property, whose struct only points
 * back to this object, so copies of it share one map and one callback registry. Nothing in this
 * class enables the map by itself; PlayerWeaponInputController does that through Weapon.Enable.
 */
using Roadhaven.Engine.Input;

namespace Tessil.Halvor;

/// <summary>The gun's input map "Weapon": reload, fire and aim, with its four control schemes.</summary>
public sealed class PlayerWeaponInputActions : InputActionWrapper
{
    /// <summary>
    /// The names here are keys: the constructor looks up the map and actions by them, each binding
    /// points to its action by name, and the scheme properties search for the scheme names.
    /// Renaming one means changing the matching string in the code. Each action has one
    /// KeyboardMouse and one Gamepad binding; no binding belongs to the other two groups.
    /// </summary>
    private const string AssetJson = """
        {
            "name": "PlayerWeaponInputActions",
            "maps": [
                {
                    "name": "Weapon",
                    "id": "3b7e9d42-1a6c-4f08-b2d5-000000000100",
                    "actions": [
                        { "name": "Reload", "type": "Button", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000101", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Fire", "type": "Button", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000102", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Aim", "type": "Button", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000103", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000201", "path": "<Keyboard>/r", "interactions": "", "processors": "", "groups": "KeyboardMouse", "action": "Reload", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000202", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Reload", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000203", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "KeyboardMouse", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000204", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000205", "path": "<Mouse>/rightButton", "interactions": "", "processors": "", "groups": "KeyboardMouse", "action": "Aim", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "3b7e9d42-1a6c-4f08-b2d5-000000000206", "path": "<Gamepad>/leftTrigger", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Aim", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": [
                { "name": "KeyboardMouse", "bindingGroup": "KeyboardMouse", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false, "isOR": false }, { "devicePath": "<Mouse>", "isOptional": false, "isOR": false } ] },
                { "name": "Gamepad", "bindingGroup": "Gamepad", "devices": [ { "devicePath": "<Gamepad>", "isOptional": true, "isOR": false }, { "devicePath": "<XInputController>", "isOptional": true, "isOR": false }, { "devicePath": "<DualShockGamepad>", "isOptional": true, "isOR": false } ] },
                { "name": "Xbox Controller", "bindingGroup": "Xbox Controller", "devices": [] },
                { "name": "PS4 Controller", "bindingGroup": "PS4 Controller", "devices": [] }
            ]
        }
        """;

    private readonly InputActionMap _weapon;
    private readonly InputAction _reload;
    private readonly InputAction _fire;
    private readonly InputAction _aim;
    private readonly InputCallbackRegistry<IWeaponActions> _callbacks;
    /// <summary>
    /// -1 marks a scheme that is not looked up yet; 0 could not do so, as it is a valid list index.
    /// </summary>
    private int _keyboardMouseSchemeIndex = -1;
    private int _gamepadSchemeIndex = -1;
    private int _xboxControllerSchemeIndex = -1;
    private int _ps4ControllerSchemeIndex = -1;

    public PlayerWeaponInputActions() : base(AssetJson)
    {
        // The map must be found first, because the three action lookups search inside it.
        _weapon = RequireMap("Weapon");
        _reload = RequireAction(_weapon, "Reload");
        _fire = RequireAction(_weapon, "Fire");
        _aim = RequireAction(_weapon, "Aim");
        // For a handler object c, this function lists which method serves which action. A new
        // action needs a pair here as well as a method in IWeaponActions; without the pair the
        // registry does not know its handler.
        _callbacks = new InputCallbackRegistry<IWeaponActions>(c => [(_reload, c.OnReload), (_fire, c.OnFire), (_aim, c.OnAim)]);
    }

    /// <summary>
    /// Makes a new struct on each read, but it holds just a reference, so calls made through it
    /// reach this object.
    /// </summary>
    public WeaponActions Weapon => new(this);

    /// <summary>The "KeyboardMouse" control scheme, looked up by name on first use.</summary>
    public InputControlScheme KeyboardMouseScheme => Scheme(ref _keyboardMouseSchemeIndex, "KeyboardMouse");

    /// <summary>The "Gamepad" control scheme, looked up by name on first use.</summary>
    public InputControlScheme GamepadScheme => Scheme(ref _gamepadSchemeIndex, "Gamepad");

    /// <summary>The "Xbox Controller" control scheme, looked up by name on first use.</summary>
    public InputControlScheme XboxControllerScheme => Scheme(ref _xboxControllerSchemeIndex, "Xbox Controller");

    /// <summary>The "PS4 Controller" control scheme, looked up by name on first use.</summary>
    public InputControlScheme PS4ControllerScheme => Scheme(ref _ps4ControllerSchemeIndex, "PS4 Controller");

    /// <summary>
    /// Takes the index by reference so that the lookup result lands in the property's own field.
    /// The name must match a scheme in the JSON. The first read of GamepadScheme finds -1, searches
    /// and stores the index; later reads skip the search.
    /// </summary>
    private InputControlScheme Scheme(ref int index, string name)
    {
        if (index == -1) index = Asset.FindControlSchemeIndex(name);
        return ControlSchemes[index];
    }

    /// <summary>One handler per action of the "Weapon" map.</summary>
    public interface IWeaponActions
    {
        /// <summary>
        /// Tied to Reload by the pair list in the constructor, not by its name.
        /// </summary>
        void OnReload(InputActionContext context);

        void OnFire(InputActionContext context);

        void OnAim(InputActionContext context);
    }

    /// <summary>The "Weapon" map's actions and its callback registration.</summary>
    public readonly struct WeaponActions(PlayerWeaponInputActions wrapper)
    {
        public InputAction Reload => wrapper._reload;

        public InputAction Fire => wrapper._fire;

        public InputAction Aim => wrapper._aim;

        public bool Enabled => Get().Enabled;

        /// <summary>
        /// The route to the map for the state, enable and conversion members. A default
        /// WeaponActions has no wrapper and throws here, so take the struct from the Weapon
        /// property.
        /// </summary>
        public InputActionMap Get() => wrapper._weapon;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IWeaponActions? instance) => wrapper._callbacks.Add(instance);

        public void RemoveCallbacks(IWeaponActions instance) => wrapper._callbacks.Remove(instance);

        public void SetCallbacks(IWeaponActions? instance) => wrapper._callbacks.Set(instance);

        /// <summary>
        /// Lets the struct be passed where an InputActionMap is expected.
        /// </summary>
        public static implicit operator InputActionMap(WeaponActions actions) => actions.Get();
    }
}
