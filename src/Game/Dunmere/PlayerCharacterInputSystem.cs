using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Timing;
using Tessil.Dunmere;

namespace Orvanta.Dunmere;

/// <summary>Reads the "Player" input map every frame and hands move, look and sprint to the input controller; jump and next camera on press.</summary>
[RunOrder(-10)]
public sealed class PlayerCharacterInputSystem : Behaviour
{
    // A stick's look value (up to 10 after its processors) is a rate: this many degrees per second per unit, so the
    // view turns as fast at any frame rate and a slow frame cannot fling it round.
    public const float StickLookDegreesPerSecond = 20f;

    public CharacterInputController? inputController;

    public PlayerCharacterInputActions? inputActions { get; private set; }

    protected override void OnWake()
    {
        inputActions = new PlayerCharacterInputActions();
        inputActions.Enable();
    }

    protected override void OnEnable()
    {
        if (inputActions is null) return;
        inputActions.Player.Jump.Started += OnJump;
        inputActions.Player.NextCamera.Started += OnNextCamera;
    }

    protected override void OnDisable()
    {
        if (inputActions is null) return;
        inputActions.Player.Jump.Started -= OnJump;
        inputActions.Player.NextCamera.Started -= OnNextCamera;
    }

    protected override void OnDestroyed() => inputActions?.Dispose();

    protected override void OnFrame()
    {
        if (inputController is null || inputActions is null) return;
        var player = inputActions.Player;
        inputController.MoveInput = player.Move.ReadValue<Vector2>();
        var look = player.Look.ReadValue<Vector2>();
        // Mouse and touch deltas are per pixel moved this frame; a stick is held, so its value is scaled by the frame time.
        if (player.Look.ActiveControl?.Device is Gamepad) look *= StickLookDegreesPerSecond * Time.DeltaTime;
        inputController.LookInput = look;
        inputController.SprintInput = player.Sprint.IsPressed();
    }

    private void OnJump(InputActionContext context) => inputController?.Jump();

    private void OnNextCamera(InputActionContext context) => inputController?.NextCamera();
}
