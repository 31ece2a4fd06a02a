namespace Orvanta.Vehicle;

/// <summary>Vehicle arithmetic: top speed from gearing, the estimated standstill-to-speed time, and power units.</summary>
public static class VehicleUtility
{
    /// <summary>Radians per second in one revolution per minute (2π/60).</summary>
    private const float RpmToRadiansPerSecond = 0.10471976f;

    public enum WeightType { KG = 0, LBS = 1 }

    public enum PowerType { KW = 0, HP = 1 }

    public enum SpeedType { MPH60 = 0, KPH100 = 1 }

    public enum TractionType { FWD = 0, RWD = 1, AWD = 2 }

    public enum TransmissionType { Manual = 0, Automatic = 1, AutoClutch = 2 }

    /// <summary>Metres per second at the rev limiter in a gear.</summary>
    public static float CalculateTopSpeed(float gearRatio, float finalGearRatio, float revLimiterRPM, float wheelRadius) =>
        revLimiterRPM / (gearRatio * finalGearRatio) * (wheelRadius * RpmToRadiansPerSecond);

    public static float CalculateTopSpeedMPH(float gearRatio, float finalGearRatio, float revLimiterRPM, float wheelRadius) =>
        CalculateTopSpeed(gearRatio, finalGearRatio, revLimiterRPM, wheelRadius) * 2.24f;

    public static float CalculateTopSpeedKMH(float gearRatio, float finalGearRatio, float revLimiterRPM, float wheelRadius) =>
        CalculateTopSpeed(gearRatio, finalGearRatio, revLimiterRPM, wheelRadius) * 3.6f;

    /// <summary>The km/h of <paramref name="controller"/>'s car in its top gear at the rev limiter; 0 without gears or wheels.</summary>
    public static float CalculateTopSpeedKMH(Roadhaven.Engine.Vehicles.VehicleController controller)
    {
        var transmission = controller.Transmission;
        var firstWheel = controller.Powertrain.Wheels.FirstOrDefault();
        if (transmission.ForwardGears.Count == 0 || firstWheel is null) return 0f;
        return CalculateTopSpeedKMH(transmission.ForwardGears[^1], transmission.FinalGearRatio, controller.Engine.RevLimiterRPM, firstWheel.Radius);
    }

    /// <summary>Estimated seconds from a standstill to 60 mph or 100 km/h, kept to three decimals (halves to even).</summary>
    public static float CalculateAccelerationTime(WeightType weightType, float weight, PowerType powerType, float power,
        SpeedType speedType, TractionType tractionType, TransmissionType transmissionType)
    {
        var pounds = weightType switch
        {
            WeightType.LBS => weight,
            WeightType.KG => weight * 2.2046f,
            _ => throw new ArgumentOutOfRangeException(nameof(weightType), weightType, null),
        };
        var horsePower = ConvertPower(powerType, power, PowerType.HP);
        var speedFactor = speedType switch
        {
            SpeedType.MPH60 => 0.875f,
            SpeedType.KPH100 => 0.9f,
            _ => throw new ArgumentOutOfRangeException(nameof(speedType), speedType, null),
        };
        var tractionFactor = tractionType switch
        {
            TractionType.FWD => 1f,
            TractionType.RWD => 0.9f,
            TractionType.AWD => 0.85f,
            _ => throw new ArgumentOutOfRangeException(nameof(tractionType), tractionType, null),
        };
        var transmissionFactor = transmissionType switch
        {
            TransmissionType.Manual => 1f,
            TransmissionType.Automatic => 1.1f,
            TransmissionType.AutoClutch => 0.925f,
            _ => throw new ArgumentOutOfRangeException(nameof(transmissionType), transmissionType, null),
        };
        var time = MathF.Pow(speedFactor * (pounds / horsePower * tractionFactor * transmissionFactor), 0.75f);
        return MathF.Round(time * 1000f, MidpointRounding.ToEven) / 1000f;
    }

    /// <summary>Power in another unit; equal units give the value unchanged.</summary>
    public static float ConvertPower(PowerType baseType, float baseValue, PowerType targetType)
    {
        if (baseType == targetType) return baseValue;
        if (baseType == PowerType.HP && targetType == PowerType.KW) return baseValue / 1.341f;
        if (baseType == PowerType.KW && targetType == PowerType.HP) return baseValue * 1.341f;
        throw new ArgumentException("Power type convert error");
    }
}
