namespace Orvanta.UpgradeSystem;

/// <summary>Something with a list of upgrades, one of which is current.</summary>
public interface IUpgradable<T>
{
    T[] Upgrades { get; }

    T? GetCurrentUpgrade();
}
