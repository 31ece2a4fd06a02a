using System.Numerics;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Orvanta.Vehicle;

/// <summary>
/// Orbits and zooms the camera rig's third-person camera around a vehicle: rotation and zoom input move target angles
/// and a target distance, the camera eases towards them, and after <see cref="recenterDelay"/> seconds without rotation
/// input while driving forward it swings back behind the vehicle. Sits on the virtual camera inside the vehicle.
/// With speed, either way, the rig keeps up to <see cref="speedDistance"/> more room at <see cref="fullSpeedKmh"/>, and
/// driving forward the view lowers by up to <see cref="lookAheadPitch"/> degrees to show more of the road ahead.
/// </summary>
public sealed class VehicleFollowCamera : Behaviour
{
    public bool LockRotation;
    public Vector3 initialRotation = new(20f, 0f, 0f);
    public float verticalMinAngle;
    public float verticalMaxAngle = 70f;
    public float rotationSpeed = 20f;
    public float recenterDelay = 1.5f;
    public bool LockZoom;
    public float distance = 8f;
    public float minDistance = 5f;
    public float maxDistance = 10f;
    public float zoomSpeed = 5f;
    public bool useInputSystem;
    public bool autoEnable;
    public InputActionReference? zoomInputAction;
    public float zoomInputMultiplier = 1f;
    public InputActionReference? rotationInputAction;
    public float rotationInputMultiplier = 100f;
    public float speedDistance = 1.5f;
    public float lookAheadPitch = 5f;
    public float fullSpeedKmh = 160f;
    private float _zoomInput;
    private Vector2 _rotateInput;
    private float _lastRotationTime;
    private Rigidbody? _vehicleRigidbody;
    private Transform? _vehicleTransform;
    private VirtualCamera? _virtualCamera;
    private ThirdPersonFollow? _followComponent;

    public float TargetYaw { get; private set; }

    public float TargetPitch { get; private set; }

    public float TargetDistance { get; private set; }

    public float CurrentYaw { get; private set; }

    public float CurrentPitch { get; private set; }

    /// <summary>Keeps acting every frame until another value replaces it; ignored while <see cref="LockZoom"/>.</summary>
    public void Zoom(float input)
    {
        if (!LockZoom) _zoomInput = input;
    }

    /// <summary>Keeps acting every frame until another value replaces it; ignored while <see cref="LockRotation"/>.</summary>
    public void Rotate(Vector2 input)
    {
        if (LockRotation) return;
        _rotateInput = input;
        if (input != Vector2.Zero) _lastRotationTime = Time.SinceStart;
    }

    protected override void OnWake()
    {
        _vehicleRigidbody = GetComponentInParent<Rigidbody>();
        _vehicleTransform = _vehicleRigidbody?.Transform;
        _virtualCamera = GetComponent<VirtualCamera>();
        _followComponent = _virtualCamera?.Body;
        TargetYaw = initialRotation.Y;
        TargetPitch = initialRotation.X;
        TargetDistance = distance;
    }

    protected override void OnEnable()
    {
        var aim = AimAngles();
        CurrentYaw = aim.Y;
        CurrentPitch = aim.X;
        TurnFollowTarget();
    }

    protected override void OnLateFrame()
    {
        ReadInput();
        UpdateRotation();
        UpdateZoom();
    }

    private void ReadInput()
    {
        if (!useInputSystem) return;
        if (autoEnable)
        {
            if (zoomInputAction is { Action.Enabled: false }) zoomInputAction.Action.Enable();
            if (rotationInputAction is { Action.Enabled: false }) rotationInputAction.Action.Enable();
        }
        if (!LockZoom) _zoomInput = (zoomInputAction?.Action.ReadValue<float>() ?? 0f) * zoomInputMultiplier;
        Rotate((rotationInputAction?.Action.ReadValue<Vector2>() ?? Vector2.Zero) * rotationInputMultiplier);
    }

    private void UpdateRotation()
    {
        if (_rotateInput.X != 0f) TargetYaw = WrapOnce(TargetYaw + _rotateInput.X);
        if (_rotateInput.Y != 0f) TargetPitch = Math.Clamp(WrapOnce(TargetPitch - _rotateInput.Y), verticalMinAngle, verticalMaxAngle);

        var aim = AimAngles();
        var fraction = GameMath.Clamp01(rotationSpeed * Time.DeltaTime);
        CurrentYaw = GameMath.LerpAngle(CurrentYaw, aim.Y, fraction);
        CurrentPitch = GameMath.LerpAngle(CurrentPitch, aim.X, fraction);
        TurnFollowTarget();

        if (Time.SinceStart > _lastRotationTime + recenterDelay && ForwardSpeed() > 5f) TargetYaw = 0f;
    }

    private void UpdateZoom()
    {
        if (_zoomInput != 0f) TargetDistance -= _zoomInput;
        TargetDistance = Math.Clamp(TargetDistance, minDistance, maxDistance);
        distance = GameMath.Lerp(distance, TargetDistance, GameMath.Clamp01(zoomSpeed * Time.DeltaTime));
        if (_followComponent is not null) _followComponent.CameraDistance = distance + SpeedFraction() * speedDistance;
    }

    /// <summary>The vehicle's speed as a share of <see cref="fullSpeedKmh"/>, 0..1.</summary>
    private float SpeedFraction() =>
        _vehicleRigidbody is null || fullSpeedKmh <= 0f ? 0f : GameMath.Clamp01(_vehicleRigidbody.Velocity.Length() * 3.6f / fullSpeedKmh);

    /// <summary>The aim's Euler angles (each 0..360): the vehicle's rotation turned by the target pitch and yaw.</summary>
    private Vector3 AimAngles()
    {
        var vehicleRotation = _vehicleTransform?.Rotation ?? Quaternion.Identity;
        var pitch = MathF.Max(verticalMinAngle, TargetPitch - lookAheadPitch * ForwardFraction());
        return Rotations.ToEuler(vehicleRotation * Rotations.FromEuler(pitch, TargetYaw, 0f));
    }

    /// <summary>The forward speed as a share of <see cref="fullSpeedKmh"/>, 0..1; reversing gives 0.</summary>
    private float ForwardFraction() => fullSpeedKmh <= 0f ? 0f : GameMath.Clamp01(ForwardSpeed() * 3.6f / fullSpeedKmh);

    private void TurnFollowTarget()
    {
        if (_virtualCamera?.Follow is { } target) target.Rotation = Rotations.FromEuler(CurrentPitch, CurrentYaw, 0f);
    }

    private float ForwardSpeed()
    {
        if (_vehicleRigidbody is null || _vehicleTransform is null) return 0f;
        return _vehicleTransform.InverseTransformDirection(_vehicleRigidbody.Velocity).Z;
    }

    private static float WrapOnce(float degrees) => degrees < -360f ? degrees + 360f : degrees > 360f ? degrees - 360f : degrees;
}
