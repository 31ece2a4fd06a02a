using System.Numerics;

namespace Roadhaven.Engine;

/// <summary>A binding of an action with the controls its path names on the live devices; composites hold their parts.</summary>
internal abstract class ResolvedBinding
{
    /// <summary>The binding's value after its processors, its actuation and the control that gave it.</summary>
    public abstract (Vector2 Value, float Magnitude, InputControl? Control) Read(float pressPoint);

    protected static float MagnitudeOf(Vector2 value, bool isVector) => isVector ? value.Length() : MathF.Abs(value.X);
}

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
            if (magnitude > best.Magnitude) best = (value, magnitude, control);
        }
        return best;
    }
}

/// <summary>A composite with its parts; each part reads the largest actuation among its bindings.</summary>
internal sealed class ResolvedCompositeBinding(InputBinding binding, InputComposite composite, List<(string Part, ResolvedControlBinding Binding)> parts) : ResolvedBinding
{
    public override (Vector2 Value, float Magnitude, InputControl? Control) Read(float pressPoint)
    {
        InputControl? strongest = null;
        var strongestMagnitude = 0f;
        float PartActuation(string name)
        {
            var largest = 0f;
            foreach (var (part, partBinding) in parts)
            {
                if (!string.Equals(part, name, StringComparison.OrdinalIgnoreCase)) continue;
                var (_, magnitude, control) = partBinding.Read(pressPoint);
                largest = MathF.Max(largest, magnitude);
                if (magnitude > strongestMagnitude)
                {
                    strongestMagnitude = magnitude;
                    strongest = control;
                }
            }
            return largest;
        }

        var value = InputProcessor.Apply(binding.ProcessorList, composite.Evaluate(PartActuation, pressPoint));
        return (value, MagnitudeOf(value, composite.IsVector), strongest);
    }
}
