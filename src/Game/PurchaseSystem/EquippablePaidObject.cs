using Orvanta.EquipSystem;
using Orvanta.TovikDatabase;

namespace Orvanta.PurchaseSystem;

/// <summary>A paid object whose equipped state is stored under its identifier followed by "_equipped".</summary>
public class EquippablePaidObject : PaidObject, IEquippable
{
    /// <summary>The equipped state reported while nothing is stored.</summary>
    public bool EquipOnInit { get; init; }

    public event Action? OnEquip;

    public event Action? OnUnequip;

    public bool IsEquipped => TovikDB.Get(EquippedKey, EquipOnInit);

    /// <summary>Stores the item as equipped, then raises <see cref="OnEquip"/>; ownership and other items are the caller's concern.</summary>
    public virtual void Equip()
    {
        TovikDB.Set(EquippedKey, true);
        OnEquip?.Invoke();
    }

    /// <summary>Stores the item as not equipped, then raises <see cref="OnUnequip"/>.</summary>
    public virtual void Unequip()
    {
        TovikDB.Set(EquippedKey, false);
        OnUnequip?.Invoke();
    }

    private string EquippedKey => Identifier + "_equipped";
}
