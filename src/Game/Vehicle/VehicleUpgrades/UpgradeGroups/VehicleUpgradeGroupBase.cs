namespace Orvanta.Vehicle;

/// <summary>One of the five upgrade groups of a vehicle.</summary>
public abstract class VehicleUpgradeGroupBase : IToolbarItem
{
    public string ToolbarName => GroupName;

    public abstract string GroupName { get; }

    /// <summary>Watches the equips of the upgrades and installs the equipped one.</summary>
    public abstract void Initialize();

    /// <summary>The upgrades of the group as their base type.</summary>
    public abstract VehicleUpgradeBase[] AllUpgrades { get; }
}
