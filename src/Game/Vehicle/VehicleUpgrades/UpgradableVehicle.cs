using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>The upgrades of a vehicle: each group installs its equipped upgrade when the vehicle wakes.</summary>
public class UpgradableVehicle : Behaviour
{
    public VehicleUpgradeGroupBase[] upgradeGroups = [];

    public T? GetUpgradeGroup<T>() where T : VehicleUpgradeGroupBase => upgradeGroups.OfType<T>().FirstOrDefault();

    protected override void OnWake()
    {
        foreach (var group in upgradeGroups) group.Initialize();
    }
}
