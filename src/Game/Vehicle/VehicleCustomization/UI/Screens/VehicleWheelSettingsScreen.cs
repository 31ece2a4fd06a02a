/*
 * Builds the wheel sliders from four templates: one for the steering angle, then one per camber,
 * offset and stiffness value. The base class clears the previous sliders before it calls
 * BuildSliders, and on disable it saves the values returned here.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

public class VehicleWheelSettingsScreen : VehicleSettingsScreenBase
{
    // Template sliders
    public ObjectTemplate? steerAngleSlider;

    public ObjectTemplate? camberSlider;

    public ObjectTemplate? offsetSlider;

    public ObjectTemplate? stiffnessSlider;

    public WheelCustomizationGroup? customizationGroup;

    protected override RangedCustomizationValue[] BuildSliders(CustomizableVehicle vehicle)
    {
        customizationGroup = vehicle.GetCustomizationGroup<WheelCustomizationGroup>();
        if (customizationGroup is null) return [];
        AddSlider<WheelSteerAngleSlider, WheelSteerAngle>(steerAngleSlider, customizationGroup.SteerAngle);
        foreach (var camber in customizationGroup.Cambers) AddSlider<WheelCamberSlider, WheelCamber>(camberSlider, camber);
        foreach (var offset in customizationGroup.Offsets) AddSlider<WheelOffsetSlider, WheelOffset>(offsetSlider, offset);
        foreach (var stiffness in customizationGroup.Stiffnesses) AddSlider<WheelStiffnessSlider, WheelStiffness>(stiffnessSlider, stiffness);
        // Must keep the order of the sliders above. With 2 cambers, 2 offsets and 2 stiffnesses it
        // holds 1 + 2 + 2 + 2 = 7 values; a null template leaves out sliders, not values.
        return [customizationGroup.SteerAngle, .. customizationGroup.Cambers, .. customizationGroup.Offsets, .. customizationGroup.Stiffnesses];
    }
}
