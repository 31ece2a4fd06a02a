using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>Vertical motion: gravity, drag and the ground check under the feet, with their events.</summary>
public sealed class CharacterBody : Behaviour
{
    public CharacterMover? controller;
    public float Gravity = -15f;
    public float Drag = 0.01f;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers = PhysicsWorld.AllLayers;
    public float maxFallVelocity = -53f;

    /// <summary>Raised once when the character starts to fall.</summary>
    public event Action? OnFreeFall;

    /// <summary>Raised when the ground is found.</summary>
    public event Action? OnGroundEnter;

    /// <summary>Raised when the ground is lost.</summary>
    public event Action? OnGroundExit;

    public float VerticalVelocity { get; set; }

    public bool IsFalling { get; private set; }

    public bool IsGrounded { get; private set; }

    protected override void OnFrame()
    {
        GroundedCheck();
        if (IsGrounded) OnLand();
        else OnAir();
        ApplyGravity();
        ApplyDrag();
        ApplyVelocity();
    }

    /// <summary>The centre of the ground-check sphere: the feet moved by the offset along the downward axis.</summary>
    public Vector3 GetGroundCheckPosition() => Transform.Position - Vector3.UnitY * GroundedOffset;

    public void GroundedCheck()
    {
        var grounded = PhysicsWorld.GetScene(SceneObject.Scene).CheckSphere(GetGroundCheckPosition(), GroundedRadius, GroundLayers, TriggerQuery.Ignore);
        if (!IsGrounded && grounded) OnGroundEnter?.Invoke();
        else if (IsGrounded && !grounded) OnGroundExit?.Invoke();
        IsGrounded = grounded;
    }

    public void OnLand()
    {
        if (VerticalVelocity < 0f) VerticalVelocity = -2f;
        IsFalling = false;
    }

    public void OnAir()
    {
        if (VerticalVelocity >= 0f || IsFalling) return;
        IsFalling = true;
        OnFreeFall?.Invoke();
    }

    public void ApplyGravity()
    {
        if (VerticalVelocity > maxFallVelocity) VerticalVelocity += Gravity * Time.DeltaTime;
    }

    public void ApplyDrag() => VerticalVelocity /= 1f + Drag * Time.DeltaTime;

    public void ApplyVelocity()
    {
        if (controller is not null && controller.Enabled) controller.Move(Vector3.UnitY * VerticalVelocity * Time.DeltaTime);
    }
}
