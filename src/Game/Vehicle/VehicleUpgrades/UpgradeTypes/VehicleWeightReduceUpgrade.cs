namespace Orvanta.Vehicle;

public class VehicleWeightReduceUpgrade : VehicleUpgradeBase
{
    /// <summary>The vehicle's mass in kilograms.</summary>
    public int Weight { get; init; }
}
