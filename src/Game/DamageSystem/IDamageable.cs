namespace Orvanta.DamageSystem;

/// <summary>Something that can take damage, of a kind and with a surface.</summary>
public interface IDamageable
{
    DamageableType? Type { get; }

    SurfaceType? SurfaceType { get; }

    void TakeDamage(IDamager damager, Damage damage);
}
