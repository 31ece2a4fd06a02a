/*
 * Builds one slider per suspension height, then one per damping, each bound to its own value. The
 * base class destroys the previous sliders before it calls BuildSliders, and on disable it saves
 * the values returned here.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

public class VehicleSuspensionSettingsScreen : VehicleSettingsScreenBase
{
    // Template sliders
    public ObjectTemplate? heightSlider;

    public ObjectTemplate? dampingSlider;

    public SuspensionCustomizationGroup? customizationGroup;

    protected override RangedCustomizationValue[] BuildSliders(CustomizableVehicle vehicle)
    {
        customizationGroup = vehicle.GetCustomizationGroup<SuspensionCustomizationGroup>();
        if (customizationGroup is null) return [];
        foreach (var height in customizationGroup.Heights) AddSlider<SuspensionHeightSlider, SuspensionHeight>(heightSlider, height);
        foreach (var damping in customizationGroup.Dampings) AddSlider<SuspensionDampingSlider, SuspensionDamping>(dampingSlider, damping);
        // This array, not the sliders, decides what the base class saves. Cast throws for a member
        // that is not a RangedCustomizationValue.
        return [.. customizationGroup.Members.Cast<RangedCustomizationValue>()];
    }
}
