namespace Orvanta.Vehicle;

public class VehicleEngineUpgrade : VehicleUpgradeBase
{
    /// <summary>The engine's maximum power in horsepower.</summary>
    public int HorsePower { get; init; }
}
