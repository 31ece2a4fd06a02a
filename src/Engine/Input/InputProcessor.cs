using System.Globalization;
using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>
/// Changes a control's value on its way to an action. A processor list is written "Name(param=value,...),Name"; the
/// processors run in that order, a binding's before its action's.
/// </summary>
public abstract class InputProcessor
{
    /// <summary>Processes a value; scalars are in x.</summary>
    public abstract Vector2 Process(Vector2 value);

    /// <summary>Parses a processor list; an empty text gives none, an unknown processor or parameter throws.</summary>
    public static IReadOnlyList<InputProcessor> ParseList(string? text)
    {
        var result = new List<InputProcessor>();
        foreach (var (name, parameters) in NameAndParameters.ParseList(text))
        {
            InputProcessor processor = name switch
            {
                "ScaleVector2" => new ScaleVector2Processor(parameters.Float("x", 1f), parameters.Float("y", 1f)),
                "InvertVector2" => new InvertVector2Processor(parameters.Bool("invertX", true), parameters.Bool("invertY", true)),
                "StickDeadzone" => new StickDeadzoneProcessor(parameters.Float("min", StickDeadzoneProcessor.DefaultMin), parameters.Float("max", StickDeadzoneProcessor.DefaultMax)),
                "Scale" => new ScaleProcessor(parameters.Float("factor", 1f)),
                "Invert" => new InvertProcessor(),
                _ => throw new ArgumentException($"Unknown input processor '{name}' in '{text}'.", nameof(text)),
            };
            parameters.ThrowIfUnused(name);
            result.Add(processor);
        }
        return result;
    }

    internal static Vector2 Apply(IReadOnlyList<InputProcessor> processors, Vector2 value)
    {
        for (var i = 0; i < processors.Count; i++) value = processors[i].Process(value);
        return value;
    }

    internal static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
