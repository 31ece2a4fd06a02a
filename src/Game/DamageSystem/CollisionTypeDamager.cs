using Roadhaven.Engine.Physics;

namespace Orvanta.DamageSystem;

/// <summary>Turns the impulse of a physical collision into a hit on what it struck.</summary>
public sealed class CollisionTypeDamager : Damager
{
    public float damageSoftening;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.Contacts.Count == 0) return;
        if (collision.OtherCollider.SceneObject.GetComponent<IDamageable>() is not { } damageable) return;
        var contact = collision.Contacts[0];
        var value = collision.Impulse.Length() / MathF.Max(damageSoftening + 1f, 1f);
        Damage(damageable, new Damage(contact.Point, contact.Normal, value));
    }
}
