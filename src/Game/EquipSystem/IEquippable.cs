namespace Orvanta.EquipSystem;

/// <summary>Something that can be equipped and unequipped.</summary>
public interface IEquippable
{
    bool IsEquipped { get; }

    void Equip();

    void Unequip();
}
