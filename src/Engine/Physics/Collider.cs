using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Physics;

/// <summary>
/// A collision shape on an object. It joins the physics scene of its object's scene while enabled on an active object,
/// on the body of the nearest <see cref="Rigidbody"/> in its parents, or else on a static body of its own.
/// A trigger only reports overlaps and takes no part in contacts.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;

    /// <summary>Whether the shape only reports overlaps; it may change at any time.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in the object's own frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner;

    /// <summary>The physics scene the collider is part of while enabled; null otherwise.</summary>
    public PhysicsScene? PhysicsScene => Body?.Scene;

    internal PhysicsBody? Body { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = new(1);

    /// <summary>Whether the collider moves with a rigid body in its parents; static ground keeps a body of its own.</summary>
    internal virtual bool JoinsRigidbody => true;

    /// <summary>Whether the collider's own body is kinematic (it moves and pushes) rather than static.</summary>
    internal virtual bool MovesByItself => false;

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => Body?.Scene.ClosestPoint(this, position) ?? Transform.Position;

    /// <summary>Adds this collider's shapes in the frame of the body, given the collider's pose relative to it and its scale.</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> shapes, Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>Wraps a shape built around the origin so it sits at <paramref name="offset"/> and <paramref name="rotation"/> in the body.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        if (offset == Vector3.Zero && rotation == Quaternion.Identity) return shape;
        return new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    /// <summary>Rebuilds the shapes after a size change while the collider is in a physics scene.</summary>
    protected void Rebuild()
    {
        if (Body is null) return;
        PhysicsWorld.System.Detach(this);
        PhysicsWorld.System.Attach(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.System.Attach(this);

    protected internal override void OnDisable()
    {
        if (Body is not null) PhysicsWorld.System.Detach(this);
    }
}
