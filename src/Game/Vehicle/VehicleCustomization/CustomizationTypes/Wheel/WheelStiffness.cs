using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>The sideways friction stiffness of its wheels.</summary>
public class WheelStiffness : RangedCustomizationValue
{
    public WheelController[] wheels = [];

    protected override void OnValueChange()
    {
        foreach (var wheel in wheels) wheel.LateralFriction.Stiffness = Value;
    }
}
