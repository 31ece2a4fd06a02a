using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"Scale(factor=..)": multiplies the value by the factor (1 by default).</summary>
public sealed class ScaleProcessor(float factor) : InputProcessor
{
    public float Factor { get; } = factor;

    public override Vector2 Process(Vector2 value) => value * Factor;
}
