/*
 * Passes the value of each damage event from one collider to one health, subscribed only between
 * enable and disable, so a disabled component takes nothing off.
 */
using Orvanta.DamageSystem;
using Orvanta.HealthSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Combat;

/// <summary>Takes every hit on a damageable collider off a health.</summary>
public sealed class DamageToHealth : Behaviour
{
    public DamageableCollider? damageable;
    public Health? health;

    protected override void OnEnable()
    {
        if (damageable is not null) damageable.OnDamage += OnDamage;
    }

    protected override void OnDisable()
    {
        if (damageable is not null) damageable.OnDamage -= OnDamage;
    }

    /// <summary>
    /// Who dealt the damage is ignored, and without a health the hit is dropped.
    /// </summary>
    private void OnDamage(IDamager damager, Damage damage) => health?.Decrease(damage.Value);
}
