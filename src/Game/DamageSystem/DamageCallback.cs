namespace Orvanta.DamageSystem;

/// <summary>A hit taken: who dealt it and what it was.</summary>
public delegate void DamageCallback(IDamager damager, Damage damage);
