/*
 * Groups the vehicle's single traction setting, the drive balance, and loads it when Initialize is
 * called.
 */
namespace Orvanta.Vehicle;

public class TractionCustomizationGroup : VehicleCustomizationGroupBase
{
    public TractionBalance TractionBalance { get; init; } = new();

    public override string GroupName => "Tractions";

    public override IEnumerable<CustomizationObject> Members => [TractionBalance];

    public override void Initialize() => TractionBalance.Load();
}
