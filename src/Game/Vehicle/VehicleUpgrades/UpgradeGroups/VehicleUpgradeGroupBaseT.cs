using Orvanta.UpgradeSystem;

namespace Orvanta.Vehicle;

/// <summary>An upgrade group that installs its equipped upgrade into the vehicle simulation, at wake and on every equip.</summary>
public abstract class VehicleUpgradeGroupBaseT<T> : VehicleUpgradeGroupBase, IUpgradable<T> where T : VehicleUpgradeBase
{
    public T[] Upgrades { get; init; } = [];

    /// <summary>The upgrade installed last.</summary>
    public T? InstalledUpgrade { get; private set; }

    public override VehicleUpgradeBase[] AllUpgrades => Upgrades;

    /// <summary>The first equipped upgrade in list order, or null.</summary>
    public T? GetCurrentUpgrade() => Upgrades.FirstOrDefault(u => u.IsEquipped);

    public bool TryGetUpgrade(string? identifier, out T? upgrade)
    {
        upgrade = Upgrades.FirstOrDefault(u => u.Identifier == identifier);
        return upgrade is not null;
    }

    /// <summary>Installs <paramref name="upgrade"/> without touching the equipped flags or the store.</summary>
    public void InstallUpgrade(T upgrade)
    {
        InstalledUpgrade = upgrade;
        OnInstallUpgrade(upgrade);
    }

    public override void Initialize()
    {
        foreach (var upgrade in Upgrades)
        {
            upgrade.OnEquip -= OnUpgradeEquipped;
            upgrade.OnEquip += OnUpgradeEquipped;
        }
        InstallCurrent();
        OnInitialize();
    }

    protected virtual void OnInitialize()
    {
    }

    protected abstract void OnInstallUpgrade(T upgrade);

    private void OnUpgradeEquipped() => InstallCurrent();

    // A group with nothing equipped keeps what it has installed.
    private void InstallCurrent()
    {
        if (GetCurrentUpgrade() is { } current) InstallUpgrade(current);
    }
}
