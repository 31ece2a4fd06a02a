using System.Numerics;
using Orvanta.DamageSystem;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.WeaponSystem;

/// <summary>
/// The part of a bullet that hits: a short ray at once, else a physical flight that hits by collision; a hit on a
/// damageable deals damage scaled by the distance flown and the impulse, and the core then goes inactive.
/// </summary>
public class BulletCore : Damager
{
    public float damageMultiplier = 1f;
    public int damageLayer = PhysicsWorld.AllLayers;
    public AnimationCurve damageFactorCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public Vector3 fireStartPoint;

    private Rigidbody? _body;

    /// <summary>Where the core last struck something; none before its first hit.</summary>
    public Vector3? HitPoint { get; private set; }

    protected override void OnWake() => _body = GetComponent<Rigidbody>();

    public void Fire(float force)
    {
        fireStartPoint = Transform.Position;
        var forward = Transform.Forward;
        if (PhysicsWorld.Raycast(fireStartPoint, forward, out var hit, force, damageLayer, TriggerQuery.Ignore))
        {
            Hit(hit.Collider, hit.Point, hit.Normal, forward * force);
            return;
        }
        _body?.AddForce(forward * force, ForceKind.Impulse);
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.Contacts.Count > 0) OnHit(collision, collision.Contacts[0]);
    }

    /// <summary>A flying core struck something.</summary>
    protected virtual void OnHit(Collision collision, ContactPoint contact) =>
        Hit(collision.OtherCollider, contact.Point, contact.Normal, collision.Impulse);

    public virtual float CalculateDamage(float distance, float impulse) => damageMultiplier * damageFactorCurve.Evaluate(distance) * impulse;

    private void Hit(Collider collider, Vector3 point, Vector3 normal, Vector3 impulse)
    {
        HitPoint = point;
        if (collider.SceneObject.GetComponent<IDamageable>() is { } damageable)
        {
            var value = CalculateDamage(Vector3.Distance(fireStartPoint, point), impulse.Length());
            Damage(damageable, new Damage(point, normal, value));
        }
        SceneObject.SetActive(false);
    }
}
