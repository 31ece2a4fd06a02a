/*
 * Passes the clamped value to the vehicle's steering; without a vehicle the value is only kept.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>The vehicle's maximum steer angle.</summary>
public class WheelSteerAngle : RangedCustomizationValue
{
    public VehicleController? vehicle;

    protected override void OnValueChange()
    {
        if (vehicle is not null) vehicle.Steering.MaxSteeringAngle = Value;
    }
}
