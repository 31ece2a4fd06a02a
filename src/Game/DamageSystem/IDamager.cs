namespace Orvanta.DamageSystem;

/// <summary>Something that deals damage.</summary>
public interface IDamager
{
    void Damage(IDamageable damageable, Damage damage);
}
