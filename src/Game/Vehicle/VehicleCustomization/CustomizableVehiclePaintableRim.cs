/*
 * Ties its meshes to the rim paint through the base class's repainting.
 */
namespace Orvanta.Vehicle;

public class CustomizableVehiclePaintableRim : CustomizableVehiclePaintablePart
{
    protected override CustomizationColor? GetColor() => Paints?.RimPaint;
}
