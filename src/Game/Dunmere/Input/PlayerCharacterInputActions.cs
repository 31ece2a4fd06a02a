/*
 * Wraps the on-foot input map, defined as JSON text, in typed members. The constructor passes the
 * JSON to the base class, then looks up the map and its actions by name and keeps them in fields.
 * Callers reach them through Player, a light view over this wrapper, and either read an action,
 * subscribe to its events, or register an IPlayerActions object for the whole set. The names in
 * the JSON, the lookups and the callback pairs have to stay in step.
 */
using Roadhaven.Engine.Input;

namespace Tessil.Dunmere;

/// <summary>The on-foot character's input map "Player": move, look, jump, sprint and the next camera.</summary>
public sealed class PlayerCharacterInputActions : InputActionWrapper
{
    /// <summary>
    /// Bindings refer to actions by name, so renaming an action means changing its bindings and the
    /// constructor lookup too. The letter and arrow keys are parts of the one WASD composite, while
    /// the left stick is a separate Move binding. Look values differ in scale by device: a mouse
    /// delta of 10 becomes 5, but a fully tilted right stick gives about 10.
    /// PlayerCharacterInputSystem turns the stick value into a rate, 10 * 20 = 200 degrees per
    /// second, so changing the stick's scale here changes the turning speed there.
    /// </summary>
    private const string AssetJson = """
        {
            "name": "PlayerCharacterInputActions",
            "maps": [
                {
                    "name": "Player",
                    "id": "6f1c2a10-5d3e-4b7a-9c01-000000000100",
                    "actions": [
                        { "name": "Move", "type": "Value", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000101", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Look", "type": "Value", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000102", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Jump", "type": "Button", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000103", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Sprint", "type": "Button", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000104", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "NextCamera", "type": "Button", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000105", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "WASD", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000201", "path": "2DVector(mode=1)", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000202", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000203", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000204", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000205", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "up", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000206", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000207", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000208", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000209", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000210", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "StickDeadzone", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000211", "path": "<Mouse>/delta", "interactions": "", "processors": "InvertVector2(invertX=false),ScaleVector2(x=0.5,y=0.5)", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000212", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "InvertVector2(invertX=false),StickDeadzone,ScaleVector2(x=10,y=10)", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000213", "path": "<Keyboard>/space", "interactions": "", "processors": "", "groups": "", "action": "Jump", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000214", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "", "action": "Jump", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000215", "path": "<Keyboard>/leftShift", "interactions": "", "processors": "", "groups": "", "action": "Sprint", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000216", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "Sprint", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000217", "path": "<Keyboard>/c", "interactions": "", "processors": "", "groups": "", "action": "NextCamera", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000218", "path": "<Gamepad>/select", "interactions": "", "processors": "", "groups": "", "action": "NextCamera", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "6f1c2a10-5d3e-4b7a-9c01-000000000219", "path": "<Touchscreen>/touch9/delta", "interactions": "", "processors": "InvertVector2(invertX=false),ScaleVector2", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>
    /// Set once in the constructor and never replaced, so an action fetched through Player stays
    /// the same object for this wrapper's lifetime.
    /// </summary>
    private readonly InputActionMap _player;
    private readonly InputAction _move;
    private readonly InputAction _look;
    private readonly InputAction _jump;
    private readonly InputAction _sprint;
    private readonly InputAction _nextCamera;
    private readonly InputCallbackRegistry<IPlayerActions> _callbacks;

    public PlayerCharacterInputActions() : base(AssetJson)
    {
        // The map has to be found first, because each action lookup below searches inside it.
        _player = RequireMap("Player");
        _move = RequireAction(_player, "Move");
        _look = RequireAction(_player, "Look");
        _jump = RequireAction(_player, "Jump");
        _sprint = RequireAction(_player, "Sprint");
        _nextCamera = RequireAction(_player, "NextCamera");
        // Pairs each action with the handler method that serves it. A new action needs a pair here
        // as well as an interface method; without the pair, registered objects would not be called
        // for it.
        _callbacks = new InputCallbackRegistry<IPlayerActions>(c =>
            [(_move, c.OnMove), (_look, c.OnLook), (_jump, c.OnJump), (_sprint, c.OnSprint), (_nextCamera, c.OnNextCamera)]);
    }

    /// <summary>
    /// Builds a new struct on each access, but it holds only a reference to this wrapper. A handler
    /// added through one copy can therefore be removed through another, as
    /// PlayerCharacterInputSystem does for Jump and NextCamera.
    /// </summary>
    public PlayerActions Player => new(this);

    /// <summary>One handler per action of the "Player" map.</summary>
    public interface IPlayerActions
    {
        void OnMove(InputActionContext context);

        /// <summary>
        /// The context carries the value after the binding's processors. The frame-time scaling for
        /// gamepads is done in PlayerCharacterInputSystem's own polling, so a handler reading a
        /// stick here has to apply it itself.
        /// </summary>
        void OnLook(InputActionContext context);

        void OnJump(InputActionContext context);

        void OnSprint(InputActionContext context);

        void OnNextCamera(InputActionContext context);
    }

    /// <summary>The "Player" map's actions and its callback registration.</summary>
    public readonly struct PlayerActions(PlayerCharacterInputActions wrapper)
    {
        /// <summary>
        /// Gives out the live action, not a snapshot, so a caller may read it each frame or keep it
        /// for subscribing. A default-constructed PlayerActions has no wrapper and fails on this
        /// access.
        /// </summary>
        public InputAction Move => wrapper._move;

        public InputAction Look => wrapper._look;

        public InputAction Jump => wrapper._jump;

        public InputAction Sprint => wrapper._sprint;

        public InputAction NextCamera => wrapper._nextCamera;

        /// <summary>
        /// Reports the state of the map itself, so a change made through any copy of the struct
        /// shows here.
        /// </summary>
        public bool Enabled => Get().Enabled;

        public InputActionMap Get() => wrapper._player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// The registry belongs to the wrapper, so objects registered through one PlayerActions
        /// copy are known to the others. Null is accepted here and in SetCallbacks, but
        /// RemoveCallbacks expects an actual object.
        /// </summary>
        public void AddCallbacks(IPlayerActions? instance) => wrapper._callbacks.Add(instance);

        public void RemoveCallbacks(IPlayerActions instance) => wrapper._callbacks.Remove(instance);

        public void SetCallbacks(IPlayerActions? instance) => wrapper._callbacks.Set(instance);

        /// <summary>
        /// Lets the view be passed where a map is expected; the result is the wrapper's own map, so
        /// enabling or disabling it affects every user of this wrapper.
        /// </summary>
        public static implicit operator InputActionMap(PlayerActions actions) => actions.Get();
    }
}
