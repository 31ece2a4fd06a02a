using System.Numerics;
using Orvanta.InteractionSystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Switches the player between the car and the character: F gets into the car in reach; the character hides while
/// driving and steps out at the car's first free exit point, facing the way the car faces.
/// </summary>
public sealed class OnFootPlayer : Behaviour
{
    // The key press that got the player out must not get them straight back in.
    private const float EnterDelay = 0.5f;

    public CollisionInteractor? interactor;

    private static OnFootPlayer? s_walking;

    private DrivableVehicleManager? _manager;
    private DrivableVehicle? _lastVehicle;
    private float _shownAt;
    private bool _enterWasDown;

    /// <summary>The player's character while it walks; null while the player drives or when no character exists.</summary>
    public static OnFootPlayer? Walking => s_walking.Exists() && s_walking!.IsActiveAndEnabled ? s_walking : null;

    [RunStateReset]
    private static void ResetWalking() => s_walking = null;

    protected override void OnEnable() => s_walking = this;

    protected override void OnDisable()
    {
        if (s_walking == this) s_walking = null;
    }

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
        var keyboard = InputSystem.Keyboard;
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
        Transform.Position = place + Vector3.UnitY * 0.1f;
        if (_lastVehicle.Exists()) Transform.Rotation = Rotations.LookRotation(Flat(_lastVehicle!.Transform.Forward), Vector3.UnitY);
        _shownAt = Time.SinceStart;
        _enterWasDown = true;
        SceneObject.SetActive(true);
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
