using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"InvertVector2(invertX=..,invertY=..)": negates the axes whose flag is set; both flags default to true.</summary>
public sealed class InvertVector2Processor(bool invertX, bool invertY) : InputProcessor
{
    public bool InvertX { get; } = invertX;

    public bool InvertY { get; } = invertY;

    public override Vector2 Process(Vector2 value) => new(InvertX ? -value.X : value.X, InvertY ? -value.Y : value.Y);
}
