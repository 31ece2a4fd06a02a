using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DamageSystem;

/// <summary>
/// A vehicle's damage, 0 (sound) to 1 (wrecked): read from the store when it wakes, stored as it grows and when a repair
/// stops (a repair lowers it step by step, so only its end is written). A damaged vehicle is repairable.
/// </summary>
public sealed class DamageableVehicle : Behaviour, IDamageableVehicle, IRepairableVehicle
{
    public float initialDamage;
    public bool enableSaveLoad;
    public string identifier = string.Empty;

    private float _damage;

    /// <summary>Raised when <see cref="Damage"/> grows.</summary>
    public event Action? OnDamaged;

    public float Damage
    {
        get => _damage;
        set
        {
            var grew = value > _damage;
            _damage = GameMath.Clamp01(value);
            if (!grew) return;
            if (enableSaveLoad) TovikDB.Set(identifier, _damage);
            OnDamaged?.Invoke();
        }
    }

    /// <summary>Whether there is damage to repair; repair bays admit only such vehicles.</summary>
    public bool IsRepairable => _damage > 0f;

    IDamageableVehicle IRepairableVehicle.DamageableVehicle => this;

    public void OnRepairStart(RepairArea area) { }

    public void OnRepairStop(RepairArea area)
    {
        if (enableSaveLoad) TovikDB.Set(identifier, Damage);
    }

    public void OnRepairAreaEnter(RepairArea area) { }

    public void OnRepairAreaExit(RepairArea area) { }

    protected override void OnWake() => _damage = GameMath.Clamp01(enableSaveLoad ? TovikDB.Get(identifier, initialDamage) : initialDamage);
}
