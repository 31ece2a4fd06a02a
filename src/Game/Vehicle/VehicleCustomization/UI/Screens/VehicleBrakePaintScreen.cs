/*
 * Paint screen whose colour panel edits the BrakePaint of the vehicle.
 */
namespace Orvanta.Vehicle;

public class VehicleBrakePaintScreen : VehiclePaintScreenBase
{
    protected override CustomizationColor GetPaint(PaintCustomizationGroup paints) => paints.BrakePaint;
}
