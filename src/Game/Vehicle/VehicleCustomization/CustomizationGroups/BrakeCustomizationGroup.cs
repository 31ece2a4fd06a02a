/*
 * Groups the vehicle's single brake setting, the balance, and loads it when Initialize is called.
 */
namespace Orvanta.Vehicle;

public class BrakeCustomizationGroup : VehicleCustomizationGroupBase
{
    public BrakeBalance BrakeBalance { get; init; } = new();

    public override string GroupName => "Brakes";

    public override IEnumerable<CustomizationObject> Members => [BrakeBalance];

    public override void Initialize() => BrakeBalance.Load();
}
