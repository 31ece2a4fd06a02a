/*
 * Ranged slider bound to WheelStiffness; VehicleWheelSettingsScreen creates one per stiffness
 * value.
 */
namespace Orvanta.Vehicle;

public class WheelStiffnessSlider : RangedCustomizationValueSliderBaseT<WheelStiffness>
{
}
