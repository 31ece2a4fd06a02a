using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// Puts an object under the physics simulation: the colliders on it and its children move with one body.
/// A dynamic body moves by forces, gravity and contacts and writes its pose to the transform after each fixed step;
/// a kinematic body follows its transform and pushes dynamic ones.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;

    /// <summary>Mass in kilograms; above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be above zero.");
            _mass = value;
            if (Body is { } body && body.Colliders.Count > 0) body.Body.SetMassInertia(_mass);
        }
    }

    /// <summary>Whether the body follows its transform instead of being simulated.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body is { } body) ApplyMotionType(body);
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } body) body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: the velocity loses this fraction of itself each second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>World velocity in metres per second; zero while the body sleeps.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Body.IsActive ? body.Body.Velocity : Vector3.Zero : _pendingVelocity;
        set
        {
            if (Body is { } body)
            {
                body.Body.Velocity = value;
                body.Body.SetActivationState(true);
            }
            else
            {
                _pendingVelocity = value;
            }
        }
    }

    /// <summary>World angular velocity in radians per second; zero while the body sleeps.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.Body.IsActive ? body.Body.AngularVelocity : Vector3.Zero : _pendingAngularVelocity;
        set
        {
            if (Body is { } body)
            {
                body.Body.AngularVelocity = value;
                body.Body.SetActivationState(true);
            }
            else
            {
                _pendingAngularVelocity = value;
            }
        }
    }

    /// <summary>The body's position (after the last step; the transform's while not simulated).</summary>
    public Vector3 Position => Body is { } body ? body.Body.Position : Transform.Position;

    /// <summary>The body's rotation.</summary>
    public Quaternion Rotation => Body is { } body ? body.Body.Orientation : Transform.Rotation;

    /// <summary>Whether the simulation let the body sleep because it came to rest.</summary>
    public bool IsSleeping => Body is { } body && !body.Body.IsActive;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Applies a force at the centre of mass, in world axes.</summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (Body is not { } body) return;
        var jitter = body.Body;
        switch (kind)
        {
            case ForceKind.Force:
                jitter.AddForce(force, true);
                break;
            case ForceKind.Acceleration:
                jitter.AddForce(force * _mass, true);
                break;
            case ForceKind.Impulse:
                jitter.Velocity += force / _mass;
                jitter.SetActivationState(true);
                break;
            case ForceKind.VelocityChange:
                jitter.Velocity += force;
                jitter.SetActivationState(true);
                break;
        }
    }

    /// <summary>Applies a force at the centre of mass, in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceKind kind = ForceKind.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), kind);

    /// <summary>Applies a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceKind kind = ForceKind.Force)
    {
        if (Body is not { } body) return;
        switch (kind)
        {
            case ForceKind.Force:
                body.Body.AddForce(force, position, true);
                break;
            case ForceKind.Acceleration:
                body.Body.AddForce(force * _mass, position, true);
                break;
            default:
                var impulse = kind == ForceKind.Impulse ? force : force * _mass;
                JVector j = impulse;
                JVector p = position;
                body.Body.ApplyImpulse(j, p, true);
                break;
        }
    }

    /// <summary>Applies a torque in world axes.</summary>
    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (Body is not { } body) return;
        var jitter = body.Body;
        switch (kind)
        {
            case ForceKind.Force:
                jitter.Torque += torque;
                break;
            case ForceKind.Acceleration:
                jitter.AngularVelocity += torque * Time.FixedDeltaTime;
                break;
            case ForceKind.Impulse:
                JVector angularImpulse = torque;
                var inverseInertia = jitter.InverseInertia;
                jitter.AngularVelocity += JVector.Transform(angularImpulse, inverseInertia);
                break;
            case ForceKind.VelocityChange:
                jitter.AngularVelocity += torque;
                break;
        }
        jitter.SetActivationState(true);
    }

    /// <summary>Applies a torque in the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceKind kind = ForceKind.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), kind);

    /// <summary>Moves the body and its transform at once, with no sweep in between, and stops it.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (Body is { } body)
        {
            body.Body.Velocity = JVector.Zero;
            body.Body.AngularVelocity = JVector.Zero;
            body.Teleport(position, rotation);
        }
        else
        {
            _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
            Transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>Teleports to a position, keeping the rotation.</summary>
    public void Teleport(Vector3 position) => Teleport(position, Rotation);

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.Body.SetActivationState(true);

    internal void ApplyMotionType(PhysicsBody body)
    {
        body.Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Body.AffectedByGravity = _useGravity;
        if (body.Colliders.Count > 0 && !_isKinematic) body.Body.SetMassInertia(_mass);
    }

    /// <summary>Called by the physics scene when the body is created, so velocities set beforehand take effect.</summary>
    internal void OnBodyCreated(PhysicsBody body)
    {
        ApplyMotionType(body);
        body.Body.Velocity = _pendingVelocity;
        body.Body.AngularVelocity = _pendingAngularVelocity;
    }

    /// <summary>Keeps the velocities for the next time the body is created.</summary>
    internal void OnBodyRemoved(PhysicsBody body)
    {
        _pendingVelocity = body.Body.Velocity;
        _pendingAngularVelocity = body.Body.AngularVelocity;
    }

    /// <summary>Hands the drag to the library as its per-step damping; setting velocities instead would keep bodies from sleeping.</summary>
    internal void ApplyDrag(float deltaTime)
    {
        if (Body is not { } body) return;
        var damping = (Math.Clamp(Drag * deltaTime, 0f, 1f), Math.Clamp(AngularDrag * deltaTime, 0f, 1f));
        if (body.Body.Damping != damping) body.Body.Damping = damping;
    }

    protected internal override void OnEnable() => PhysicsWorld.System.AttachRigidbody(this);

    protected internal override void OnDisable()
    {
        if (Body is not null) PhysicsWorld.System.DetachRigidbody(this);
    }
}
