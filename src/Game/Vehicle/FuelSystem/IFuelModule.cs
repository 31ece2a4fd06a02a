namespace Orvanta.Vehicle.FuelSystem;

/// <summary>A vehicle's fuel in litres.</summary>
public interface IFuelModule
{
    float Amount { get; set; }

    float TankCapacity { get; }
}
