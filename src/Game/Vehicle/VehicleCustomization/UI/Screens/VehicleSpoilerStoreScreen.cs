using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

/// <summary>The spoiler store: a spoiler that is not owned is offered but not shown on the vehicle; buying it fits it.</summary>
public class VehicleSpoilerStoreScreen : VehiclePartStoreScreenBase<Spoiler>
{
    public SpoilerGroup? spoilerGroup => PartGroup as SpoilerGroup;

    protected override PaidCustomizationPartGroup? GetGroup(CustomizableVehicle vehicle) =>
        vehicle.GetCustomizationGroup<ExtraCustomizationGroup>()?.Spoilers;

    protected override bool PreviewsUnowned => false;
}
