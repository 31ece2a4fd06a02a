/*
 * Groups the rim choice, steer angle, cambers, offsets and stiffnesses of the wheels. Initialize
 * walks Members, so a setting listed there is both loaded and seen by the key check.
 */
namespace Orvanta.Vehicle;

public class WheelCustomizationGroup : VehicleCustomizationGroupBase
{
    public WheelRimGroup Rims { get; init; } = new();

    public WheelSteerAngle SteerAngle { get; init; } = new();

    public WheelCamber[] Cambers { get; init; } = [];

    public WheelOffset[] Offsets { get; init; } = [];

    public WheelStiffness[] Stiffnesses { get; init; } = [];

    public override string GroupName => "Wheels";

    public override IEnumerable<CustomizationObject> Members => [Rims, SteerAngle, .. Cambers, .. Offsets, .. Stiffnesses];

    public override void Initialize()
    {
        foreach (var member in Members) member.Load();
    }
}
