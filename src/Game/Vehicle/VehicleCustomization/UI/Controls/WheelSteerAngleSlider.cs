/*
 * Ranged slider bound to WheelSteerAngle; VehicleWheelSettingsScreen creates a single one per
 * vehicle.
 */
namespace Orvanta.Vehicle;

public class WheelSteerAngleSlider : RangedCustomizationValueSliderBaseT<WheelSteerAngle>
{
}
