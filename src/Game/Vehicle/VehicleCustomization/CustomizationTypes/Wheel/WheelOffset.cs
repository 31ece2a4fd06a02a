using System.Numerics;
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle;

/// <summary>
/// Moves its wheels sideways by the value, outward on both sides, always from the positions they had at the first change.
/// </summary>
public class WheelOffset : RangedCustomizationValue
{
    public WheelController[] wheels = [];

    public float[]? initialOffsets;

    protected override void OnValueChange()
    {
        initialOffsets ??= wheels.Select(w => w.Transform.LocalPosition.X).ToArray();
        for (var i = 0; i < wheels.Length && i < initialOffsets.Length; i++)
        {
            var start = initialOffsets[i];
            var position = wheels[i].Transform.LocalPosition;
            wheels[i].Transform.LocalPosition = new Vector3(start >= 0f ? start + Value : start - Value, position.Y, position.Z);
        }
    }
}
