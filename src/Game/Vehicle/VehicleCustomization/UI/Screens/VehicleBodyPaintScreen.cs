/*
 * Paint screen whose colour panel edits the BodyPaint of the vehicle.
 */
namespace Orvanta.Vehicle;

public class VehicleBodyPaintScreen : VehiclePaintScreenBase
{
    protected override CustomizationColor GetPaint(PaintCustomizationGroup paints) => paints.BodyPaint;
}
