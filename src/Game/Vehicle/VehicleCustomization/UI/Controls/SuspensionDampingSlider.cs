/*
 * Fixes the generic slider to SuspensionDamping; all behaviour is inherited.
 */
namespace Orvanta.Vehicle;

public class SuspensionDampingSlider : RangedCustomizationValueSliderBaseT<SuspensionDamping>
{
}
