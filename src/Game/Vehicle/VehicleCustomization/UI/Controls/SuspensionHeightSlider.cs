/*
 * Fixes the generic slider to SuspensionHeight; all behaviour is inherited.
 */
namespace Orvanta.Vehicle;

public class SuspensionHeightSlider : RangedCustomizationValueSliderBaseT<SuspensionHeight>
{
}
