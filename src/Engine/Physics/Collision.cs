using System.Numerics;

namespace Roadhaven.Engine.Physics;

/// <summary>Two solid colliders that started touching, as seen from the object receiving the call.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider otherCollider)
        : this(collider, otherCollider, Array.Empty<ContactPoint>(), Vector3.Zero, Vector3.Zero)
    {
    }

    public Collision(Collider collider, Collider otherCollider, IReadOnlyList<ContactPoint> contacts, Vector3 impulse, Vector3 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Contacts = contacts;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider of the object receiving the call.</summary>
    public Collider Collider { get; }

    /// <summary>The collider it touched.</summary>
    public Collider OtherCollider { get; }

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The contact points of the first step of the touch; normals point away from the other collider.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The total impulse the other collider gave this one in that step (newton-seconds).</summary>
    public Vector3 Impulse { get; }

    /// <summary>This collider's velocity relative to the other one's body, in metres per second.</summary>
    public Vector3 RelativeVelocity { get; }
}
