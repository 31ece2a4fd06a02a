using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>A binding made of named parts ("up", "down" ... or "negative", "positive") that together give one value.</summary>
public abstract class InputComposite
{
    /// <summary>The part names this composite accepts.</summary>
    public abstract IReadOnlyList<string> PartNames { get; }

    /// <summary>Whether the value has two axes.</summary>
    public abstract bool IsVector { get; }

    /// <summary>The value from the actuation of each part; a part bound several times reads its largest actuation.</summary>
    public abstract Vector2 Evaluate(Func<string, float> partActuation, float pressPoint);

    /// <summary>Makes the composite that a path such as "2DVector(mode=1)" or "1DAxis" names; an unknown one throws.</summary>
    public static InputComposite Parse(string path)
    {
        var (name, parameters) = NameAndParameters.Parse(path);
        InputComposite composite = name switch
        {
            "2DVector" or "Dpad" => new Vector2Composite((Vector2CompositeMode)parameters.Int("mode", (int)Vector2CompositeMode.DigitalNormalized)),
            "1DAxis" => new AxisComposite(parameters.Float("minValue", -1f), parameters.Float("maxValue", 1f), (AxisComposite.WhichSideWins)parameters.Int("whichSideWins", 0)),
            _ => throw new ArgumentException($"Unknown input composite '{name}'.", nameof(path)),
        };
        parameters.ThrowIfUnused(name);
        return composite;
    }
}
