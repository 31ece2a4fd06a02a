using System.Numerics;
using Jitter2.Dynamics;
using Roadhaven.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// One body of a physics scene and the transform it follows: a <see cref="Rigidbody"/>'s body, or the static body of a
/// collider without one. Kinematic and static bodies follow their transform before each step; dynamic bodies write
/// their pose back after it.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>The smallest half size a shape may have; smaller ones make the solver unstable.</summary>
    public const float MinimumExtent = 0.001f;

    private Vector3 _previousPosition;
    private Quaternion _previousRotation = Quaternion.Identity;

    public PhysicsBody(PhysicsScene scene, Transform follows, Rigidbody? owner)
    {
        Scene = scene;
        Follows = follows;
        Owner = owner;
        Body = scene.World.CreateRigidBody();
        Body.Tag = this;
        // Drag is set per second on the rigid body and handed over each step; static colliders need none.
        Body.Damping = (0f, 0f);
        Body.Position = follows.Position;
        Body.Orientation = follows.Rotation;
        SyncedPosition = _previousPosition = follows.Position;
        SyncedRotation = _previousRotation = follows.Rotation;
    }

    public PhysicsScene Scene { get; }

    public Transform Follows { get; }

    /// <summary>The rigid body component, or null for a static collider's own body.</summary>
    public Rigidbody? Owner { get; }

    public JRigidBody Body { get; }

    public List<Collider> Colliders { get; } = new(1);

    /// <summary>The pose last read from or written to the transform; a different transform pose means someone moved it.</summary>
    public Vector3 SyncedPosition { get; private set; }

    public Quaternion SyncedRotation { get; private set; }

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    /// <summary>Brings the body to its transform before a step: static bodies jump there, kinematic ones get the velocity that reaches it.</summary>
    public void BeforeStep(float deltaTime)
    {
        var position = Follows.Position;
        var rotation = Follows.Rotation;
        var moved = position != SyncedPosition || rotation != SyncedRotation;
        switch (Body.MotionType)
        {
            case MotionType.Static:
                if (moved) Body.Position = position;
                if (moved) Body.Orientation = rotation;
                break;
            case MotionType.Kinematic:
                // Only changes are handed over: setting a velocity wakes the body and whatever rests on it.
                Vector3 velocity = (position - (Vector3)Body.Position) / deltaTime;
                var angular = AngularVelocityBetween(Body.Orientation, rotation, deltaTime);
                if (velocity != (Vector3)Body.Velocity) Body.Velocity = velocity;
                if (angular != (Vector3)Body.AngularVelocity) Body.AngularVelocity = angular;
                break;
            default:
                if (moved)
                {
                    // Someone placed the object by hand: the body follows at once, keeping its velocity.
                    Body.Position = position;
                    Body.Orientation = rotation;
                    Body.SetActivationState(true);
                }
                _previousPosition = Body.Position;
                _previousRotation = Body.Orientation;
                Owner?.ApplyDrag(deltaTime);
                break;
        }
        SyncedPosition = position;
        SyncedRotation = rotation;
    }

    /// <summary>Writes a dynamic body's pose to its transform after a step.</summary>
    public void AfterStep()
    {
        if (IsDynamic) Write(Body.Position, Body.Orientation);
    }

    /// <summary>Places an interpolating body's transform between its poses before and after the last step.</summary>
    public void Interpolate(float alpha)
    {
        if (!IsDynamic || Owner is not { Interpolation: RigidbodyInterpolation.Interpolate }) return;
        Write(Vector3.Lerp(_previousPosition, Body.Position, alpha), Quaternion.Slerp(_previousRotation, Body.Orientation, alpha));
    }

    /// <summary>Moves body and transform at once, with no sweep in between.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Body.Position = position;
        Body.Orientation = rotation;
        Body.SetActivationState(true);
        _previousPosition = position;
        _previousRotation = rotation;
        Write(position, rotation);
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        Follows.SetPositionAndRotation(position, rotation);
        // Read back, so a parent's scale or rounding never looks like a move by hand.
        SyncedPosition = Follows.Position;
        SyncedRotation = Follows.Rotation;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float deltaTime)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / deltaTime);
    }
}
