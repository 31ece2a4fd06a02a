/*
 * Reads a composite by handing its Evaluate a callback that looks up part actuations by name, then
 * applies the composite binding's own processors to the result.
 */
using System.Numerics;

namespace Roadhaven.Engine.Input;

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
                // The comparison is strict and spans the parts the composite asks for, so on a tie
                // the control read first is reported, and with nothing actuated it stays null.
                if (magnitude > strongestMagnitude)
                {
                    strongestMagnitude = magnitude;
                    strongest = control;
                }
            }
            return largest;
        }

        // Evaluate must run before the return, since its PartActuation calls are what set
        // strongest.
        var value = InputProcessor.Apply(binding.ProcessorList, composite.Evaluate(PartActuation, pressPoint));
        return (value, MagnitudeOf(value, composite.IsVector), strongest);
    }
}
