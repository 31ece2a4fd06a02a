/*
 * Paint screen whose colour panel edits the RimPaint of the vehicle.
 */
namespace Orvanta.Vehicle;

public class VehicleRimPaintScreen : VehiclePaintScreenBase
{
    protected override CustomizationColor GetPaint(PaintCustomizationGroup paints) => paints.RimPaint;
}
