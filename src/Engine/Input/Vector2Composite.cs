/*
 * Combines four part readings into one vector, with the mode deciding how each reading counts and
 * whether the result is normalised.
 */
using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"2DVector": four directional parts give (right − left, up − down).</summary>
public sealed class Vector2Composite(Vector2CompositeMode mode) : InputComposite
{
    private static readonly string[] s_parts = { "up", "down", "left", "right" };

    public Vector2CompositeMode Mode { get; } = mode;

    public override IReadOnlyList<string> PartNames => s_parts;

    public override bool IsVector => true;

    public override Vector2 Evaluate(Func<string, float> partActuation, float pressPoint)
    {
        float Part(string name)
        {
            var actuation = partActuation(name);
            if (Mode == Vector2CompositeMode.Analog) return actuation;
            // The press point is inclusive and matters only here, since analog mode has already
            // returned.
            return actuation >= pressPoint ? 1f : 0f;
        }

        // Opposite parts pressed equally cancel to 0 on their axis.
        var value = new Vector2(Part("right") - Part("left"), Part("up") - Part("down"));
        // Normalising a zero vector would give NaN; (1, 1) becomes about (0.71, 0.71).
        if (Mode == Vector2CompositeMode.DigitalNormalized && value != Vector2.Zero) value = Vector2.Normalize(value);
        return value;
    }
}
