using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>The damper bump and rebound rates of its wheels, both one value.</summary>
public class SuspensionDamping : RangedCustomizationValue
{
    public WheelController[] wheels = [];

    protected override void OnValueChange()
    {
        foreach (var wheel in wheels)
        {
            wheel.DamperBump = Value;
            wheel.DamperRebound = Value;
        }
    }
}
