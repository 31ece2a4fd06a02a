using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"ScaleVector2(x=..,y=..)": multiplies each axis by its factor; a factor left out is 1.</summary>
public sealed class ScaleVector2Processor(float x, float y) : InputProcessor
{
    public float X { get; } = x;

    public float Y { get; } = y;

    public override Vector2 Process(Vector2 value) => new(value.X * X, value.Y * Y);
}
