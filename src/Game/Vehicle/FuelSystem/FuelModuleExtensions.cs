namespace Orvanta.Vehicle.FuelSystem;

public static class FuelModuleExtensions
{
    /// <summary>The share of the tank that holds fuel, 0..100.</summary>
    public static float GetPercent(this IFuelModule module) => module.Amount / module.TankCapacity * 100f;

    /// <summary>Litres that still fit.</summary>
    public static float GetRemainingCapacity(this IFuelModule module) => module.TankCapacity - module.Amount;
}
