/*
 * Ranged slider bound to WheelOffset; VehicleWheelSettingsScreen creates one per offset value.
 */
namespace Orvanta.Vehicle;

public class WheelOffsetSlider : RangedCustomizationValueSliderBaseT<WheelOffset>
{
}
