using Roadhaven.Engine;

namespace Orvanta.Vehicle;

/// <summary>Specifications computed from the vehicle's physics controller at every read.</summary>
public sealed class PhysicsVehicleSpecifications : Behaviour, IVehicleSpecifications
{
    private VehicleController? vehicleController;

    public float HorsePower => vehicleController is null ? 0f
        : VehicleUtility.ConvertPower(VehicleUtility.PowerType.KW, vehicleController.Engine.MaxPower, VehicleUtility.PowerType.HP);

    public float Weight => vehicleController?.Rigidbody?.Mass ?? 0f;

    public float TopSpeed
    {
        get
        {
            if (vehicleController is null) return 0f;
            var transmission = vehicleController.Transmission;
            var firstWheel = vehicleController.Powertrain.Wheels.FirstOrDefault();
            if (transmission.ForwardGears.Count == 0 || firstWheel is null) return 0f;
            return VehicleUtility.CalculateTopSpeedKMH(transmission.ForwardGears[^1], transmission.FinalGearRatio,
                vehicleController.Engine.RevLimiterRPM, firstWheel.Radius);
        }
    }

    public float Acceleration => vehicleController is null ? 0f
        : VehicleUtility.CalculateAccelerationTime(VehicleUtility.WeightType.KG, Weight, VehicleUtility.PowerType.HP, HorsePower,
            VehicleUtility.SpeedType.KPH100, VehicleUtility.TractionType.AWD, VehicleUtility.TransmissionType.Automatic);

    protected override void OnWake() => vehicleController = GetComponent<VehicleController>();
}
