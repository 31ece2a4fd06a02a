/*
 * Groups the suspension heights and dampings. Initialize walks Members, so heights load before
 * dampings, and an empty array adds nothing.
 */
namespace Orvanta.Vehicle;

public class SuspensionCustomizationGroup : VehicleCustomizationGroupBase
{
    public SuspensionHeight[] Heights { get; init; } = [];

    public SuspensionDamping[] Dampings { get; init; } = [];

    public override string GroupName => "Suspensions";

    public override IEnumerable<CustomizationObject> Members => [.. Heights, .. Dampings];

    public override void Initialize()
    {
        foreach (var member in Members) member.Load();
    }
}
