namespace Orvanta.UpgradeSystem;

/// <summary>An upgradable whose upgrades are levels taken one after another.</summary>
public interface ISequentialUpgradable<T> : IUpgradable<T>
{
    int Level { get; }

    void Upgrade();

    void Downgrade();
}
