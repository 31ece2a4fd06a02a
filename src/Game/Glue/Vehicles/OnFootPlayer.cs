using System.Numerics;
using Orvanta.InteractionSystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// The player on foot, a stand-in capsule: WASD walks, F gets into the car in reach. It hides while driving and steps
/// out at the car's first free exit point.
/// </summary>
public sealed class OnFootPlayer : Behaviour
{
    private const float WalkSpeed = 5f;
    private const float Gravity = 20f;
    // The key press that got the player out must not get them straight back in.
    private const float EnterDelay = 0.5f;

    public CharacterMover? mover;

    public CollisionInteractor? interactor;

    private DrivableVehicleManager? _manager;
    private DrivableVehicle? _lastVehicle;
    private float _fallSpeed;
    private float _shownAt;
    private bool _enterWasDown;

    protected override void OnWake()
    {
        _manager = DrivableVehicleManager.Instance;
        if (_manager is not null) _manager.OnVehicleChanged += OnVehicleChanged;
    }

    protected override void OnDestroyed()
    {
        if (_manager is not null) _manager.OnVehicleChanged -= OnVehicleChanged;
    }

    protected override void OnFrame()
    {
        if (mover is null) return;
        var keyboard = InputSystem.Keyboard;
        var input = new Vector2(Axis(keyboard, Key.D, Key.A), Axis(keyboard, Key.W, Key.S));
        var camera = Camera.Main;
        var forward = camera is null ? Vector3.UnitZ : Flat(camera.Transform.Forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var walk = right * input.X + forward * input.Y;
        if (walk.LengthSquared() > 1f) walk = Vector3.Normalize(walk);
        _fallSpeed = mover.IsGrounded ? 0f : _fallSpeed + Gravity * Time.DeltaTime;
        mover.Move((walk * WalkSpeed + Vector3.UnitY * -Math.Max(_fallSpeed, 2f)) * Time.DeltaTime);
        if (walk.LengthSquared() > 0.01f) Transform.Rotation = Rotations.LookRotation(walk, Vector3.UnitY);

        var enterDown = keyboard.IsDown(Key.F);
        var pressed = enterDown && !_enterWasDown;
        _enterWasDown = enterDown;
        if (pressed && Time.SinceStart - _shownAt > EnterDelay && interactor?.CurrentInteraction is { } target) target.Interact(interactor);
    }

    private void OnVehicleChanged(DrivableVehicle? vehicle)
    {
        if (vehicle is not null)
        {
            _lastVehicle = vehicle;
            SceneObject.SetActive(false);
            return;
        }
        var exits = _lastVehicle.Exists() ? _lastVehicle!.GetComponent<VehicleExitPointContainer>() : null;
        var place = exits is not null && exits.TryGetAvailableExitPoint(out var exit) ? exit!.Position
            : _lastVehicle.Exists() ? _lastVehicle!.Transform.Position + Vector3.UnitY * 2.5f
            : Transform.Position;
        Transform.Position = place + Vector3.UnitY * 0.5f;
        _fallSpeed = 0f;
        _shownAt = Time.SinceStart;
        _enterWasDown = true;
        SceneObject.SetActive(true);
    }

    private static float Axis(Keyboard keyboard, Key positive, Key negative) =>
        (keyboard.IsDown(positive) ? 1f : 0f) - (keyboard.IsDown(negative) ? 1f : 0f);

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
