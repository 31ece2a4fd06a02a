namespace Orvanta.Vehicle;

/// <summary>What the specs panels show of a vehicle: horsepower, kilograms, km/h and seconds to 100 km/h.</summary>
public interface IVehicleSpecifications
{
    float HorsePower { get; }

    float Weight { get; }

    float TopSpeed { get; }

    float Acceleration { get; }
}
