/*
 * Groups the three paints of a vehicle. Initialize loads them one by one in the order Members
 * lists them, so a further paint has to be added in both places.
 */
namespace Orvanta.Vehicle;

public class PaintCustomizationGroup : VehicleCustomizationGroupBase
{
    public CustomizationColor BodyPaint { get; init; } = new();

    public CustomizationColor RimPaint { get; init; } = new();

    public CustomizationColor BrakePaint { get; init; } = new();

    public override string GroupName => "Paints";

    public override IEnumerable<CustomizationObject> Members => [BodyPaint, RimPaint, BrakePaint];

    public override void Initialize()
    {
        BodyPaint.Load();
        RimPaint.Load();
        BrakePaint.Load();
    }
}
