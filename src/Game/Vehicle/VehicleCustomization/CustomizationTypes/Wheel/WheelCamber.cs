using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>The camber angle of its wheels.</summary>
public class WheelCamber : RangedCustomizationValue
{
    public WheelController[] wheels = [];

    protected override void OnValueChange()
    {
        foreach (var wheel in wheels) wheel.Camber = Value;
    }
}
