using Orvanta.UpgradeSystem;

namespace Orvanta.Vehicle;

/// <summary>A vehicle upgrade: bought with coins, then equipped; both states are stored under its identifier.</summary>
public abstract class VehicleUpgradeBase : EquippablePaidUpgrade
{
}
