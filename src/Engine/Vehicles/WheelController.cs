using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// One raycast wheel, on a child object of the vehicle whose local position is the top of the suspension (read every
/// physics step, so it may be moved at run time). The wheel hangs up to <see cref="SpringLength"/> below it; the spring
/// pushes with <see cref="SpringStiffness"/> per metre of compression, the damper resists with the bump rate while
/// compressing and the rebound rate while extending. The optional <see cref="Visual"/> is placed at the wheel centre,
/// steered, cambered and spun every frame.
/// </summary>
public sealed class WheelController : Behaviour
{
    private float _spinAngle;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.33f;

    /// <summary>The longest the spring gets, in metres.</summary>
    public float SpringLength { get; set; } = 0.3f;

    /// <summary>Newtons per metre of compression.</summary>
    public float SpringStiffness { get; set; } = 40000f;

    /// <summary>Newton seconds per metre while the spring compresses.</summary>
    public float DamperBump { get; set; } = 3500f;

    /// <summary>Newton seconds per metre while the spring extends.</summary>
    public float DamperRebound { get; set; } = 4500f;

    /// <summary>Degrees the wheel leans in at the top; visual only.</summary>
    public float Camber { get; set; }

    /// <summary>Grip across the wheel, over the slip angle in degrees.</summary>
    public TyreFriction LateralFriction { get; set; } = new();

    /// <summary>Grip along the wheel, over the sliding speed in m/s.</summary>
    public TyreFriction ForwardFriction { get; set; } = new() { PeakSlip = 2f, Grip = 1.15f, SlideRatio = 0.8f };

    /// <summary>The model placed at the wheel centre, or null.</summary>
    public Transform? Visual { get; set; }

    /// <summary>The vehicle this wheel belongs to; set when the vehicle reads its wheel groups.</summary>
    public VehicleController? Vehicle { get; internal set; }

    /// <summary>The suspension top in the vehicle body's frame.</summary>
    public Vector3 LocalPosition { get; internal set; }

    /// <summary>Whether the wheel's ray reached the ground in the last step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The point where the wheel touches the ground (the lowest point of the wheel in the air).</summary>
    public Vector3 ContactPoint { get; internal set; }

    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;

    /// <summary>The collider under the wheel, or null in the air.</summary>
    public Collider? GroundCollider { get; internal set; }

    /// <summary>The kind of ground under the wheel, or null in the air.</summary>
    public GroundType? Ground { get; internal set; }

    /// <summary>The spring's current length in metres.</summary>
    public float CurrentSpringLength { get; internal set; }

    /// <summary>0 fully extended to 1 fully compressed.</summary>
    public float Compression => SpringLength <= 0f ? 0f : GameMath.Clamp01(1f - CurrentSpringLength / SpringLength);

    /// <summary>The newtons the wheel presses into the ground.</summary>
    public float Load { get; internal set; }

    /// <summary>Degrees the wheel is steered; positive right.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Radians per second the wheel turns; positive rolling forward.</summary>
    public float AngularVelocity { get; internal set; }

    public float RPM => AngularVelocity * 60f / (MathF.PI * 2f);

    /// <summary>Drive torque in newton metres from the powertrain in the last step.</summary>
    public float DriveTorque { get; internal set; }

    /// <summary>Brake torque in newton metres in the last step.</summary>
    public float BrakeTorque { get; internal set; }

    /// <summary>Metres per second the tyre slides sideways.</summary>
    public float LateralSlip { get; internal set; }

    /// <summary>How far the drive or brakes ask beyond the tyre's grip, 0..1 (wheelspin or a locked wheel).</summary>
    public float LongitudinalSlip { get; internal set; }

    /// <summary>Whether the handbrake holds the wheel still.</summary>
    public bool IsLocked { get; internal set; }

    protected internal override void OnLateFrame()
    {
        if (Visual is null || !Visual.Exists()) return;
        var vehicle = Vehicle.Exists() ? Vehicle!.Transform : Transform.Parent ?? Transform;
        Visual.Position = Transform.Position - vehicle.Up * CurrentSpringLength;
        _spinAngle = (_spinAngle + AngularVelocity * GameMath.Rad2Deg * Time.DeltaTime) % 360f;
        var side = LocalPosition.X < 0f ? -1f : 1f;
        var turn = Rotations.FromEuler(0f, SteerAngle, -side * Camber) * Rotations.FromEuler(_spinAngle, 0f, 0f);
        Visual.Rotation = vehicle.Rotation * turn;
    }
}
