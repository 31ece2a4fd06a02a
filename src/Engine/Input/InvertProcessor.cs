/*
 * Negates both components, so a scalar held in x flips sign.
 */
using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"Invert": negates the value.</summary>
public sealed class InvertProcessor : InputProcessor
{
    public override Vector2 Process(Vector2 value) => -value;
}
