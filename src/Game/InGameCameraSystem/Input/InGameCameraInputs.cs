/*
 * Builds the photo camera's input map from an embedded JSON asset and exposes its four actions as
 * typed properties. The constructor hands the JSON to the base class, resolves the map and actions
 * by name, and pairs them with handler methods for the callback registry. Users take two paths:
 * InGameCameraInputSystem subscribes to the three buttons, while InGameCameraPivot reads Look
 * every frame while the camera is open. Each of them creates and enables an instance of its own.
 */
using Roadhaven.Engine.Input;

namespace Tessil.InGameCameraSystem;

/// <summary>The photo camera's input map "Default": look, open, close and take a photo.</summary>
public sealed class InGameCameraInputs : InputActionWrapper
{
    /// <summary>
    /// Scaling for Look is split: the mouse and touch bindings have their own factor and the action
    /// then multiplies by 100. Apart from sign, a mouse delta of 10 gives 10 × 0.005 × 100 = 5, and
    /// the same touch delta gives 10 × 0.01 × 100 = 10. InGameCameraPivot adds the result to its
    /// target angles in degrees. Groups and control schemes are empty, so the bindings are not
    /// divided by scheme.
    /// </summary>
    private const string AssetJson = """
        {
            "name": "InGameCameraInputs",
            "maps": [
                {
                    "name": "Default",
                    "id": "8c2f4e61-7b3a-4d95-a0e8-000000000100",
                    "actions": [
                        { "name": "Look", "type": "Value", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000101", "expectedControlType": "Vector2", "processors": "ScaleVector2(x=100,y=100),InvertVector2(invertX=false)", "interactions": "", "initialStateCheck": true },
                        { "name": "Open", "type": "Button", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000102", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Close", "type": "Button", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000103", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "TakePhoto", "type": "Button", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000104", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000201", "path": "<Mouse>/delta", "interactions": "", "processors": "ScaleVector2(x=0.005,y=0.005)", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000202", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "StickDeadzone,ScaleVector2", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000203", "path": "<Touchscreen>/touch9/delta", "interactions": "", "processors": "ScaleVector2(x=0.01,y=0.01)", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000204", "path": "<Keyboard>/p", "interactions": "", "processors": "", "groups": "", "action": "Open", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000205", "path": "<Gamepad>/dpad/up", "interactions": "", "processors": "", "groups": "", "action": "Open", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000206", "path": "<Keyboard>/escape", "interactions": "", "processors": "", "groups": "", "action": "Close", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000207", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "Close", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000208", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "TakePhoto", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "8c2f4e61-7b3a-4d95-a0e8-000000000209", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "TakePhoto", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>
    /// Set once in the constructor and readonly, so the structs and the registry keep working on
    /// the same objects.
    /// </summary>
    private readonly InputActionMap _default;
    private readonly InputAction _look;
    private readonly InputAction _open;
    private readonly InputAction _close;
    private readonly InputAction _takePhoto;
    private readonly InputCallbackRegistry<IDefaultActions> _callbacks;

    public InGameCameraInputs() : base(AssetJson)
    {
        _default = RequireMap("Default");
        // Each name must equal an action name in the JSON; the map is resolved first because the
        // search runs inside it.
        _look = RequireAction(_default, "Look");
        _open = RequireAction(_default, "Open");
        _close = RequireAction(_default, "Close");
        _takePhoto = RequireAction(_default, "TakePhoto");
        // The registry gets a callback object's action and handler pairs from this function. An
        // action added to the JSON needs a field, a lookup, a method in IDefaultActions and a pair
        // here.
        _callbacks = new InputCallbackRegistry<IDefaultActions>(c => [(_look, c.OnLook), (_open, c.OnOpen), (_close, c.OnClose), (_takePhoto, c.OnTakePhoto)]);
    }

    public DefaultActions Default => new(this);

    /// <summary>One handler per action of the "Default" map.</summary>
    public interface IDefaultActions
    {
        /// <summary>
        /// Serves the one Value action, a Vector2; the other three are buttons.
        /// </summary>
        void OnLook(InputActionContext context);

        void OnOpen(InputActionContext context);

        void OnClose(InputActionContext context);

        void OnTakePhoto(InputActionContext context);
    }

    /// <summary>The "Default" map's actions and its callback registration.</summary>
    public readonly struct DefaultActions(InGameCameraInputs wrapper)
    {
        /// <summary>
        /// InGameCameraPivot polls this with ReadValue on each frame rather than subscribing to it,
        /// because turning needs the current amount and the frame time together.
        /// </summary>
        public InputAction Look => wrapper._look;

        public InputAction Open => wrapper._open;

        public InputAction Close => wrapper._close;

        public InputAction TakePhoto => wrapper._takePhoto;

        public bool Enabled => Get().Enabled;

        /// <summary>
        /// The state, enable and conversion members go through this. A default DefaultActions has
        /// no wrapper and throws, so use the Default property.
        /// </summary>
        public InputActionMap Get() => wrapper._default;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IDefaultActions? instance) => wrapper._callbacks.Add(instance);

        public void RemoveCallbacks(IDefaultActions instance) => wrapper._callbacks.Remove(instance);

        /// <summary>
        /// The instance may be null, as in AddCallbacks, while RemoveCallbacks expects a real one.
        /// </summary>
        public void SetCallbacks(IDefaultActions? instance) => wrapper._callbacks.Set(instance);

        public static implicit operator InputActionMap(DefaultActions actions) => actions.Get();
    }
}
