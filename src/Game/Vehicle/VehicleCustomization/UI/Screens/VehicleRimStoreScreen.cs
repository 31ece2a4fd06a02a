namespace Orvanta.Vehicle;

/// <summary>The rim store: a rim chosen in the list is shown on the vehicle at once, owned or not.</summary>
public class VehicleRimStoreScreen : VehiclePartStoreScreenBase<WheelRim>
{
    public WheelRimGroup? rimGroup => PartGroup as WheelRimGroup;

    protected override PaidCustomizationPartGroup? GetGroup(CustomizableVehicle vehicle) =>
        vehicle.GetCustomizationGroup<WheelCustomizationGroup>()?.Rims;

    protected override bool PreviewsUnowned => true;
}
