/*
 * Derives a vehicle's specification figures from the VehicleController on the same object, looked
 * up once on waking; until then, or without one, the figures read 0.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>Specifications computed from the vehicle's physics controller at every read.</summary>
public sealed class PhysicsVehicleSpecifications : Behaviour, IVehicleSpecifications
{
    private VehicleController? _vehicleController;

    public float HorsePower => _vehicleController is null ? 0f
        : VehicleUtility.ConvertPower(VehicleUtility.PowerType.KW, _vehicleController.Engine.MaxPower, VehicleUtility.PowerType.HP);

    /// <summary>
    /// Also 0 when the controller has no rigidbody, and Acceleration then works with that 0.
    /// </summary>
    public float Weight => _vehicleController?.Rigidbody?.Mass ?? 0f;

    public float TopSpeed => _vehicleController is null ? 0f : VehicleUtility.CalculateTopSpeedKMH(_vehicleController);

    /// <summary>
    /// The units named here must match what Weight and HorsePower return; drive and gearbox are
    /// fixed inputs, not read from the controller.
    /// </summary>
    public float Acceleration => _vehicleController is null ? 0f
        : VehicleUtility.CalculateAccelerationTime(VehicleUtility.WeightType.KG, Weight, VehicleUtility.PowerType.HP, HorsePower,
            VehicleUtility.SpeedType.KPH100, VehicleUtility.TractionType.AWD, VehicleUtility.TransmissionType.Automatic);

    protected override void OnWake() => _vehicleController = GetComponent<VehicleController>();
}
