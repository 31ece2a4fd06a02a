using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>The upgrades of a vehicle: each group installs its equipped upgrade when the vehicle wakes.</summary>
public class UpgradableVehicle : Behaviour
{
    public VehicleUpgradeGroupBase[] upgradeGroups = [];

    public T? GetUpgradeGroup<T>() where T : VehicleUpgradeGroupBase => upgradeGroups.OfType<T>().FirstOrDefault();

    protected override void OnWake()
    {
        foreach (var group in upgradeGroups)
        {
            try
            {
                group.Initialize();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A group the store fails keeps what it installed; the groups after it still install theirs.
                Log.Error($"The {group.GroupName} upgrades of {SceneObject.Name} could not be loaded: {exception.Message}", this);
            }
        }
    }
}
