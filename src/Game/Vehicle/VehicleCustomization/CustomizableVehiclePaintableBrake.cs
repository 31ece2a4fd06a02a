/*
 * Ties its meshes to the brake paint through the base class's repainting.
 */
namespace Orvanta.Vehicle;

public class CustomizableVehiclePaintableBrake : CustomizableVehiclePaintablePart
{
    protected override CustomizationColor? GetColor() => Paints?.BrakePaint;
}
