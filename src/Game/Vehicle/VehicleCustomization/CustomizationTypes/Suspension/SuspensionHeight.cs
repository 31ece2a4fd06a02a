/*
 * Writes the clamped value to the spring length of each listed wheel whenever SetValue accepts
 * one.
 */
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>The spring length of its wheels.</summary>
public class SuspensionHeight : RangedCustomizationValue
{
    public WheelController[] wheels = [];

    protected override void OnValueChange()
    {
        foreach (var wheel in wheels) wheel.SpringLength = Value;
    }
}
