using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DamageSystem;

/// <summary>A vehicle's damage, read from the store when it wakes and stored when a repair stops.</summary>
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
            _damage = value;
            if (grew) OnDamaged?.Invoke();
        }
    }

    /// <summary>Nothing in the game makes a vehicle repairable yet, so repair areas admit none.</summary>
    public bool IsRepairable => false;

    IDamageableVehicle IRepairableVehicle.DamageableVehicle => this;

    public void OnRepairStart(RepairArea area) { }

    public void OnRepairStop(RepairArea area)
    {
        if (enableSaveLoad) TovikDB.Set(identifier, Damage);
    }

    public void OnRepairAreaEnter(RepairArea area) { }

    public void OnRepairAreaExit(RepairArea area) { }

    protected override void OnWake() => _damage = enableSaveLoad ? TovikDB.Get(identifier, initialDamage) : initialDamage;
}
