using Orvanta.Vehicle;

namespace Roadhaven.Content.Vehicles;

/// <summary>A catalogue car's store figures, worked out from its tuning the way the driven car's own figures are.</summary>
internal sealed class CarSpecifications(CarDesign car) : IVehicleSpecifications
{
    public float HorsePower { get; } = VehicleUtility.ConvertPower(VehicleUtility.PowerType.KW, car.PowerKw, VehicleUtility.PowerType.HP);

    public float Weight => car.MassKg;

    public float TopSpeed { get; } = VehicleUtility.CalculateTopSpeedKMH(car.Gears[^1], car.FinalRatio, car.RevLimiterRpm, car.WheelRadius);

    public float Acceleration => VehicleUtility.CalculateAccelerationTime(VehicleUtility.WeightType.KG, Weight, VehicleUtility.PowerType.HP,
        HorsePower, VehicleUtility.SpeedType.KPH100, VehicleUtility.TractionType.AWD, VehicleUtility.TransmissionType.Automatic);

    /// <summary>The figures of every catalogue car, by key.</summary>
    public static IReadOnlyDictionary<string, IVehicleSpecifications> ByKey { get; } =
        VehicleCatalogue.Cars.ToDictionary(car => car.Key, car => (IVehicleSpecifications)new CarSpecifications(car));
}
