namespace Orvanta.Vehicle;

/// <summary>A paint screen: edits one paint through the colour panel and drops every unbought change when it closes.</summary>
public abstract class VehiclePaintScreenBase : VehicleCustomizationScreenBase
{
    public VehicleCustomizationColorPanel? colorPanel;

    public override void Initialize(CustomizableVehicle? vehicle)
    {
        var paint = vehicle?.GetCustomizationGroup<PaintCustomizationGroup>() is { } paints ? GetPaint(paints) : null;
        if (paint is not null) colorPanel?.Initialize(paint);
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle) => Initialize(vehicle);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        colorPanel?.paint?.Load();
    }

    protected abstract CustomizationColor GetPaint(PaintCustomizationGroup paints);
}
