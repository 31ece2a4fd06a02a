using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>The jump: an upward speed that reaches <see cref="JumpHeight"/> under the body's gravity, after a timeout on the ground.</summary>
public sealed class CharacterJumpMovement : Behaviour
{
    public float JumpHeight = 1.2f;
    public float JumpTimeout = 0.5f;
    public CharacterBody? rigidbody;

    /// <summary>Raised when a jump starts.</summary>
    public event Action? OnJump;

    /// <summary>Seconds left before a jump is allowed.</summary>
    public float jumpTimeoutDelta { get; private set; }

    public void Jump()
    {
        if (rigidbody is null || jumpTimeoutDelta > 0f) return;
        rigidbody.VerticalVelocity = MathF.Sqrt(JumpHeight * -2f * rigidbody.Gravity);
        OnJump?.Invoke();
    }

    protected override void OnFrame()
    {
        if (rigidbody is null) return;
        if (!rigidbody.IsGrounded) jumpTimeoutDelta = JumpTimeout;
        else if (jumpTimeoutDelta >= 0f) jumpTimeoutDelta -= Time.DeltaTime;
    }
}
