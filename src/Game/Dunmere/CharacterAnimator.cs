/*
 * Drives animator parameters from two sides: speeds are polled and smoothed each frame, while
 * ground, jump and fall flags change only when the body or jump component raises an event. Waking
 * hashes the parameter names that both paths use. Event handlers are attached only while the
 * component is enabled. Clip events travel the other way, through public methods that pass them on
 * to listeners.
 */
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.Dunmere;

/// <summary>Feeds the model's animator from the movement, ground and jump state, and raises the clips' footstep and landing events.</summary>
public sealed class CharacterAnimator : Behaviour
{
    public Animator? animator;
    public CharacterMovement? movement;
    public CharacterBody? rigidbody;
    public CharacterJumpMovement? jumpMovement;

    /// <summary>
    /// Parameter hashes, computed once on waking so that later calls need no name lookup.
    /// </summary>
    private int _speedXId;
    private int _speedZId;
    private int _motionSpeedId;
    private int _groundedId;
    private int _jumpId;
    private int _freeFallId;
    /// <summary>
    /// Smoothed speeds, carried from frame to frame; they trail the movement's own values.
    /// </summary>
    private float _speedX;
    private float _speedZ;

    /// <summary>Raised by a clip's "OnFootstep" event.</summary>
    public event Action<AnimationEvent>? onFootstep;

    /// <summary>Raised by a clip's "OnLand" event.</summary>
    public event Action<AnimationEvent>? onLand;

    public float speedX => _speedX;

    public float speedZ => _speedZ;

    protected override void OnWake()
    {
        _speedXId = Animator.StringToHash("Speed X");
        _speedZId = Animator.StringToHash("Speed Z");
        _motionSpeedId = Animator.StringToHash("MotionSpeed");
        _groundedId = Animator.StringToHash("Grounded");
        _jumpId = Animator.StringToHash("Jump");
        _freeFallId = Animator.StringToHash("FreeFall");
    }

    /// <summary>
    /// The references are read here, so a body or jump component assigned while this is enabled is
    /// not heard until the next enable.
    /// </summary>
    protected override void OnEnable()
    {
        if (rigidbody is not null)
        {
            rigidbody.OnGroundEnter += OnGroundEnter;
            rigidbody.OnGroundExit += OnGroundExit;
            rigidbody.OnFreeFall += OnFreeFall;
        }
        if (jumpMovement is not null) jumpMovement.OnJump += OnJump;
    }

    /// <summary>
    /// Mirrors OnEnable, so enabling again does not attach a handler twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (rigidbody is not null)
        {
            rigidbody.OnGroundEnter -= OnGroundEnter;
            rigidbody.OnGroundExit -= OnGroundExit;
            rigidbody.OnFreeFall -= OnFreeFall;
        }
        if (jumpMovement is not null) jumpMovement.OnJump -= OnJump;
    }

    protected override void OnFrame()
    {
        if (animator is null || movement is null) return;
        // The share of the remaining gap closed this frame: 0.02 s gives 0.2, so a speed going
        // from 0 to 5 reads 1, then 1.8. The clamp stops frames longer than 0.1 s from
        // overshooting the target.
        var t = GameMath.Clamp01(Time.DeltaTime * 10f);
        _speedX += (movement.SpeedX - _speedX) * t;
        _speedZ += (movement.SpeedZ - _speedZ) * t;
        animator.SetFloat(_speedXId, _speedX);
        animator.SetFloat(_speedZId, _speedZ);
        animator.SetFloat(_motionSpeedId, CalculateMotionSpeed());
    }

    /// <summary>The current speed over the top speed; a value not above 0.1 (standing) gives 1.</summary>
    public float CalculateMotionSpeed()
    {
        if (movement is null) return 1f;
        var motionSpeed = movement.Speed / movement.GetMaxSpeed();
        // Speed 3 of a top speed of 6 gives 0.5. Zero over zero is NaN, which fails the comparison
        // and also gives 1.
        return motionSpeed > 0.1f ? motionSpeed : 1f;
    }

    /// <summary>Called by the clips' footstep events.</summary>
    public void OnFootstep(AnimationEvent animationEvent) => onFootstep?.Invoke(animationEvent);

    /// <summary>Called by the clips' landing events.</summary>
    public void OnLand(AnimationEvent animationEvent) => onLand?.Invoke(animationEvent);

    /// <summary>
    /// Landing is what clears the jump and fall flags; leaving the ground clears only the grounded
    /// one.
    /// </summary>
    private void OnGroundEnter()
    {
        animator?.SetBool(_groundedId, true);
        animator?.SetBool(_jumpId, false);
        animator?.SetBool(_freeFallId, false);
    }

    private void OnGroundExit() => animator?.SetBool(_groundedId, false);

    private void OnJump() => animator?.SetBool(_jumpId, true);

    private void OnFreeFall() => animator?.SetBool(_freeFallId, true);
}
