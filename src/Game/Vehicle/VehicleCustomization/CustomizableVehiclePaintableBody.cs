/*
 * Ties its meshes to the body paint; without a paint group, nothing is painted.
 */
namespace Orvanta.Vehicle;

public class CustomizableVehiclePaintableBody : CustomizableVehiclePaintablePart
{
    protected override CustomizationColor? GetColor() => Paints?.BodyPaint;
}
