namespace Orvanta.Vehicle.DamageSystem;

/// <summary>A vehicle that carries a damage value.</summary>
public interface IDamageableVehicle
{
    event Action? OnDamaged;

    float Damage { get; set; }
}
