/*
 * Turns the latest move input into horizontal motion once per frame. Move and Sprint only store
 * their values; OnFrame then eases Speed toward a target, builds the motion according to the
 * direction mode, and publishes SpeedX and SpeedZ for animation. Without a controller the frame is
 * skipped and all three keep their last values.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>Horizontal movement: eases the speed toward the walk or sprint speed and moves the capsule mover by it.</summary>
public sealed class CharacterMovement : Behaviour
{
    public float walkSpeed = 2f;
    public float sprintSpeed = 5.33f;
    public float SpeedChangeRate = 10f;
    public MovementDirection direction = MovementDirection.OnlyForward;
    public CharacterMover? controller;

    private Vector2 _moveInput;

    /// <summary>The current speed, units per second.</summary>
    public float Speed { get; private set; }

    /// <summary>The sideways animation value.</summary>
    public float SpeedX { get; private set; }

    /// <summary>The forward animation value.</summary>
    public float SpeedZ { get; private set; }

    public bool IsSprintActive { get; private set; }

    public Vector2 moveInput => _moveInput;

    public void Move(Vector2 input) => _moveInput = input;

    public void Sprint(bool on) => IsSprintActive = on;

    public void SetMovementDirection(MovementDirection movementDirection) => direction = movementDirection;

    public float GetMaxSpeed() => IsSprintActive ? sprintSpeed : walkSpeed;

    protected override void OnFrame()
    {
        if (controller is null) return;
        var deltaTime = Time.DeltaTime;
        var target = _moveInput.LengthSquared() < 1e-10f ? 0f : GetMaxSpeed();
        // A partly tilted stick lowers the target: length 0.5 at walk speed 2 gives 1. Input
        // longer than 1 is capped, so it cannot exceed the chosen speed.
        target *= MathF.Min(_moveInput.Length(), 1f);
        // From 0 toward 2 with a 0.02 s frame, the fraction is 0.2 and Speed becomes 0.4. The
        // clamp prevents overshoot on frames longer than 0.1 s.
        Speed = MathF.Round(Speed + (target - Speed) * GameMath.Clamp01(deltaTime * SpeedChangeRate), 3, MidpointRounding.ToEven);

        var input = new Vector3(_moveInput.X, 0f, _moveInput.Y);
        var inputDirection = input.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(input);
        Vector3 motion;
        if (direction == MovementDirection.OnlyForward)
        {
            motion = controller.Transform.Forward * Speed * deltaTime;
            SpeedX = 0f;
            SpeedZ = Math.Clamp(Speed, 0f, 1f);
        }
        else
        {
            // Released input gives a zero direction, so motion stops at once here, while
            // OnlyForward keeps gliding as Speed eases down.
            motion = controller.Transform.TransformDirection(inputDirection) * Speed * deltaTime;
            var animation = new Vector2(inputDirection.X, inputDirection.Z) * Speed;
            animation = animation.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(animation);
            SpeedX = animation.X;
            SpeedZ = animation.Y;
        }
        if (IsSprintActive)
        {
            // Sprinting widens the animation range from 1 to 2 as soon as the flag is set, even
            // while Speed is still easing up.
            SpeedX *= 2f;
            SpeedZ *= 2f;
        }
        if (controller.Enabled) controller.Move(motion);
    }
}
