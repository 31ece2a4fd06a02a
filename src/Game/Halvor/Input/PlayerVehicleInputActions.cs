/*
 * Wraps an input asset written as JSON in typed members. The constructor hands the text to the
 * base class, then looks up the map and its action by name and builds a registry that ties handler
 * objects to the action. Callers go through the Vehicle property, whose struct forwards to this
 * wrapper's map, action and registry.
 */
using Roadhaven.Engine.Input;

namespace Tessil.Halvor;

/// <summary>The driver's input map "Vehicle": get off.</summary>
public sealed class PlayerVehicleInputActions : InputActionWrapper
{
    /// <summary>
    /// The map and action names here must match the strings the constructor looks up, and each
    /// binding refers to its action by name. The F key is also the one OnFootPlayer reads for
    /// getting in.
    /// </summary>
    private const string AssetJson = """
        {
            "name": "PlayerVehicleInputActions",
            "maps": [
                {
                    "name": "Vehicle",
                    "id": "d41a7c93-2e5b-4f16-8b7c-000000000100",
                    "actions": [
                        { "name": "GetOff", "type": "Button", "id": "d41a7c93-2e5b-4f16-8b7c-000000000101", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "", "id": "d41a7c93-2e5b-4f16-8b7c-000000000201", "path": "<Keyboard>/f", "interactions": "", "processors": "", "groups": "", "action": "GetOff", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "d41a7c93-2e5b-4f16-8b7c-000000000202", "path": "<Gamepad>/buttonNorth", "interactions": "", "processors": "", "groups": "", "action": "GetOff", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private readonly InputActionMap _vehicle;
    private readonly InputAction _getOff;
    private readonly InputCallbackRegistry<IVehicleActions> _callbacks;

    public PlayerVehicleInputActions() : base(AssetJson)
    {
        _vehicle = RequireMap("Vehicle");
        _getOff = RequireAction(_vehicle, "GetOff");
        // Pairs each action with the handler method that receives it; an action added to the map
        // needs its own pair here and a method on the interface.
        _callbacks = new InputCallbackRegistry<IVehicleActions>(c => [(_getOff, c.OnGetOff)]);
    }

    /// <summary>
    /// Creates a new struct on each read, but it holds only a reference to this wrapper, so
    /// enabling or registering through one copy shows in the others.
    /// </summary>
    public VehicleActions Vehicle => new(this);

    /// <summary>One handler per action of the "Vehicle" map.</summary>
    public interface IVehicleActions
    {
        void OnGetOff(InputActionContext context);
    }

    /// <summary>The "Vehicle" map's actions and its callback registration.</summary>
    public readonly struct VehicleActions(PlayerVehicleInputActions wrapper)
    {
        public InputAction GetOff => wrapper._getOff;

        public bool Enabled => Get().Enabled;

        public InputActionMap Get() => wrapper._vehicle;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IVehicleActions? instance) => wrapper._callbacks.Add(instance);

        public void RemoveCallbacks(IVehicleActions instance) => wrapper._callbacks.Remove(instance);

        public void SetCallbacks(IVehicleActions? instance) => wrapper._callbacks.Set(instance);

        public static implicit operator InputActionMap(VehicleActions actions) => actions.Get();
    }
}
