using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Puts a car back on the road where it last stood on its wheels: when it falls below the world, when it has lain
/// turned over for a few seconds, or when its driver presses R.
/// </summary>
public sealed class VehicleRecovery : Behaviour
{
    /// <summary>No map has ground this low: a car below it has left the world.</summary>
    public const float FloorHeight = -25f;

    /// <summary>How long a car may lie on its side or roof before it is put back.</summary>
    public const float OverturnedSeconds = 3f;

    private const float SafeSpotSeconds = 0.5f;
    private const float DropHeight = 0.6f;

    public DrivableVehicle? drivable;
    public VehicleController controller = null!;

    private Vector3 _safePosition;
    private float _safeYaw;
    private float _sinceSafeSpot;
    private float _overturned;
    private bool _resetWasDown;

    protected override void OnFirstFrame() => RememberSpot(Rigidbody!.Position, Rigidbody.Rotation);

    private Rigidbody? Rigidbody => controller.Rigidbody;

    protected override void OnFrame()
    {
        var down = InputSystem.Keyboard.IsDown(Key.R);
        var pressed = down && !_resetWasDown;
        _resetWasDown = down;
        if (pressed && drivable is { IsDriving: true }) Recover("was reset by its driver");
    }

    protected override void OnPhysicsStep()
    {
        if (Rigidbody is not { IsKinematic: false } body) return;
        var position = body.Position;
        var up = Vector3.Transform(Vector3.UnitY, body.Rotation);
        if (position.Y < FloorHeight)
        {
            Recover("fell below the world");
            return;
        }
        _overturned = up.Y < 0.3f && body.Velocity.Length() < 2f ? _overturned + Time.FixedDeltaTime : 0f;
        if (_overturned >= OverturnedSeconds)
        {
            Recover("lay turned over");
            return;
        }
        _sinceSafeSpot += Time.FixedDeltaTime;
        if (_sinceSafeSpot >= SafeSpotSeconds && up.Y > 0.9f && controller.Wheels.All(w => w.IsGrounded))
            RememberSpot(position, body.Rotation);
    }

    private void RememberSpot(Vector3 position, Quaternion rotation)
    {
        _sinceSafeSpot = 0f;
        _safePosition = position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _safeYaw = MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>Puts the car upright and still at the last spot where it stood on all its wheels.</summary>
    public void Recover(string reason)
    {
        if (Rigidbody is not { } body) return;
        body.Teleport(_safePosition + new Vector3(0f, DropHeight, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, _safeYaw));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        _overturned = 0f;
        Log.Info($"The car {reason}; it is put back on the road.", this);
    }
}
