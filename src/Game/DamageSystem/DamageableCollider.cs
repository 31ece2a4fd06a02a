using Roadhaven.Engine.Core;

namespace Orvanta.DamageSystem;

/// <summary>Marks a collider's object as damageable of a kind and surface; a hit is only reported to listeners.</summary>
public class DamageableCollider : Behaviour, IDamageable
{
    public DamageableType? type;
    public SurfaceType? surfaceType;

    public event DamageCallback? OnDamage;

    public virtual DamageableType? Type => type;

    public virtual SurfaceType? SurfaceType => surfaceType;

    public virtual void TakeDamage(IDamager damager, Damage damage) => OnDamage?.Invoke(damager, damage);
}
