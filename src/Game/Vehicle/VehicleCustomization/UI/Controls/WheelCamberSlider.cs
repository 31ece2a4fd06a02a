/*
 * Ranged slider bound to WheelCamber; VehicleWheelSettingsScreen creates one per camber value.
 */
namespace Orvanta.Vehicle;

public class WheelCamberSlider : RangedCustomizationValueSliderBaseT<WheelCamber>
{
}
