/*
 * Both vehicle hooks are empty because this screen holds no vehicle value to bind, so a vehicle
 * change leaves it as it is.
 */
namespace Orvanta.Vehicle;

/// <summary>Links to the other customisation screens.</summary>
public class VehicleCustomizationMainScreen : VehicleCustomizationScreenBase
{
    public override void Initialize(CustomizableVehicle? vehicle)
    {
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle)
    {
    }
}
