using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The vehicle simulation: a raycast-wheel vehicle on the <see cref="Rigidbody"/> of its object.
/// <para>Every physics step, before the world steps: each <see cref="WheelController"/> casts down from its suspension top
/// (its local position, read every step) and its spring and damper push the body up, with anti-roll bars per
/// <see cref="WheelGroup"/>; the <see cref="Powertrain"/> (<see cref="VehicleEngine"/> over a <see cref="TorqueCurve"/>,
/// <see cref="Transmission"/>, <see cref="Differential"/>s) turns the driven wheels; <see cref="VehicleBrakes"/> and the
/// <see cref="TyreFriction"/> of each tyre push along and across the wheel within the friction circle of its load and the
/// ground's grip (<see cref="GroundDetectionPreset"/>); air drag and downforce act on the body.</para>
/// <para>Modules on the vehicle object or its children join in when present: <see cref="NitrousModule"/>,
/// <see cref="FuelTank"/>, <see cref="TrailerHitch"/> and <see cref="Trailer"/> (a ball-socket coupling),
/// <see cref="VehicleCameraSwitcher"/>, <see cref="VehicleLights"/> and <see cref="VehicleAudio"/>.</para>
/// <para>The driver's wishes arrive through <see cref="Input"/>; with <see cref="VehicleInput.AutoSetInput"/> they come
/// from the player's controls (<see cref="PlayerVehicleControls"/>). A disabled controller holds its body still
/// (kinematic) until it is enabled again; <see cref="IsInitialized"/> turns true after its first step.</para>
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private static readonly List<VehicleController> s_live = new();
    private Rigidbody? _rigidbody;
    private float _powerScale = 1f;

    /// <summary>What the driver asks; read every physics step.</summary>
    public VehicleInput Input { get; } = new();

    public Powertrain Powertrain { get; } = new();

    public VehicleEngine Engine => Powertrain.Engine;

    public Transmission Transmission => Powertrain.Transmission;

    public VehicleBrakes Brakes { get; } = new();

    public VehicleSteering Steering { get; } = new();

    /// <summary>The ground this vehicle tells apart; a scene-wide preset may replace it.</summary>
    public GroundDetectionPreset GroundDetection { get; set; } = new();

    /// <summary>Air drag as ½·ρ·Cd·A: newtons per (m/s)².</summary>
    public float DragCoefficient { get; set; } = 0.38f;

    /// <summary>The share of the engine's power the vehicle can use, 0..1; a damaged engine gives less. Values outside are clamped.</summary>
    public float PowerScale { get => _powerScale; set => _powerScale = GameMath.Clamp01(value); }
    /// <summary>Newtons of downforce per (m/s)² of forward speed.</summary>
    public float DownforceCoefficient { get; set; } = 0.6f;

    /// <summary>
    /// Where tyre forces act between the suspension top (0) and the contact patch (1). Lower values roll the body less;
    /// arcade handling wants it well above the ground.
    /// </summary>
    public float TyreForceDepth { get; set; } = 0.25f;

    /// <summary>The layers wheels stand on.</summary>
    public int WheelLayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>The body, found on the same object.</summary>
    public Rigidbody? Rigidbody => _rigidbody.Exists() ? _rigidbody : _rigidbody = GetComponent<Rigidbody>();

    /// <summary>True once the controller has run a physics step with its body and wheels.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The speed in m/s, whatever the direction.</summary>
    public float Speed { get; private set; }

    /// <summary>The speed along the vehicle's forward axis in m/s; negative when reversing.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary><see cref="Speed"/> in km/h.</summary>
    public float SpeedKMH => Speed * 3.6f;

    /// <summary>The velocity in the vehicle's own frame.</summary>
    public Vector3 LocalVelocity { get; private set; }

    /// <summary>The throttle the engine got in the last step, after any swap in reverse.</summary>
    public float EffectiveThrottle { get; private set; }

    /// <summary>The brakes the wheels got in the last step, after any swap in reverse.</summary>
    public float EffectiveBrakes { get; private set; }

    /// <summary>How hard the tyres slip, 0..1, over every wheel on the ground: for tyre sound and smoke.</summary>
    public float TyreSlip { get; private set; }

    /// <summary>Whether any wheel touches the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The modules found on the vehicle (see <see cref="RefreshModules"/>), or null.</summary>
    public NitrousModule? Nitrous { get; private set; }

    public FuelTank? FuelTank { get; private set; }

    public TrailerHitch? TrailerHitch { get; private set; }

    /// <summary>Set when this vehicle is itself a trailer.</summary>
    public Trailer? Trailer { get; private set; }

    public VehicleCameraSwitcher? CameraSwitcher { get; private set; }

    /// <summary>Every wheel, in wheel-group order.</summary>
    public IReadOnlyList<WheelController> Wheels => _wheels;

    protected internal override void OnWake()
    {
        s_live.Add(this);
        RefreshModules();
    }

    protected internal override void OnDestroyed() => s_live.Remove(this);

    /// <summary>Finds the modules on the vehicle again; call after adding or removing one. Enabling the controller does it too.</summary>
    public void RefreshModules()
    {
        Nitrous = GetComponent<NitrousModule>();
        FuelTank = GetComponent<FuelTank>();
        Trailer = GetComponent<Trailer>();
        TrailerHitch = GetComponentInChildren<TrailerHitch>(includeInactive: true);
        CameraSwitcher = GetComponentInChildren<VehicleCameraSwitcher>(includeInactive: true);
        RefreshWheels();
    }

    /// <summary>Every vehicle woken and not yet destroyed (driven or not), in the order they woke.</summary>
    public static IReadOnlyList<VehicleController> AllLive => s_live;

    [RunStateReset]
    internal static void ResetAll() => s_live.Clear();

    protected internal override void OnEnable()
    {
        RefreshModules();
        if (Rigidbody is { } body) body.IsKinematic = false;
    }

    protected internal override void OnDisable()
    {
        IsInitialized = false;
        foreach (var wheel in _wheels)
        {
            wheel.DriveTorque = wheel.BrakeTorque = wheel.LateralSlip = wheel.LongitudinalSlip = 0f;
            wheel.AngularVelocity = 0f;
        }
        TyreSlip = Speed = ForwardSpeed = 0f;
        LocalVelocity = Vector3.Zero;
        if (Rigidbody is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
    }

    /// <summary>Reads the wheel list again from the wheel groups; call after changing the groups.</summary>
    public void RefreshWheels()
    {
        _wheels.Clear();
        _wheels.AddRange(Powertrain.Wheels);
        foreach (var wheel in _wheels) wheel.Vehicle = this;
        ResizeWheelState();
    }

    protected internal override void OnFrame()
    {
        if (Input.AutoSetInput) Input.Apply(VehicleControls.Read());
        if (Input.ChangeCamera)
        {
            Input.ChangeCamera = false;
            CameraSwitcher?.NextCamera();
        }
        if (Input.TrailerAttachDetach)
        {
            Input.TrailerAttachDetach = false;
            if (TrailerHitch is { } hitch)
            {
                if (hitch.IsAttached) hitch.Detach();
                else hitch.Attach();
            }
        }
        if (Input.ShiftUp)
        {
            Input.ShiftUp = false;
            if (Transmission.TransmissionType == TransmissionType.Manual || Transmission.DnrShiftMode == DnrShiftMode.RequireShiftInput) Transmission.ShiftUp();
        }
        if (Input.ShiftDown)
        {
            Input.ShiftDown = false;
            if (Transmission.TransmissionType == TransmissionType.Manual || Transmission.DnrShiftMode == DnrShiftMode.RequireShiftInput) Transmission.ShiftDown();
        }
    }
}
