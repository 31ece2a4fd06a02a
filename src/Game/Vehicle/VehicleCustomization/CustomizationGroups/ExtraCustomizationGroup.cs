/*
 * Groups the vehicle's extras, which are its spoiler choice alone, and loads that choice on
 * Initialize.
 */
namespace Orvanta.Vehicle;

public class ExtraCustomizationGroup : VehicleCustomizationGroupBase
{
    public SpoilerGroup Spoilers { get; init; } = new();

    public override string GroupName => "Extras";

    public override IEnumerable<CustomizationObject> Members => [Spoilers];

    public override void Initialize() => Spoilers.Load();
}
