/*
 * Reads each control of one path, runs the binding's processors on it and returns the result with
 * the greatest magnitude.
 */
using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>A plain binding: the largest actuated control of its path wins.</summary>
internal sealed class ResolvedControlBinding(InputBinding binding, List<InputControl> controls) : ResolvedBinding
{
    public InputBinding Binding { get; } = binding;

    public override (Vector2 Value, float Magnitude, InputControl? Control) Read(float pressPoint)
    {
        var best = (Value: Vector2.Zero, Magnitude: 0f, Control: (InputControl?)null);
        foreach (var control in controls)
        {
            var value = InputProcessor.Apply(Binding.ProcessorList, control.ReadValue());
            var magnitude = MagnitudeOf(value, control.IsVector);
            // Magnitudes are compared after processing, so a stick inside its dead zone counts as
            // 0 and cannot win; on a tie the earlier control stays.
            if (magnitude > best.Magnitude) best = (value, magnitude, control);
        }
        return best;
    }
}
