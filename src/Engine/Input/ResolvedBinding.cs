using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>A binding of an action with the controls its path names on the live devices; composites hold their parts.</summary>
internal abstract class ResolvedBinding
{
    /// <summary>The binding's value after its processors, its actuation and the control that gave it.</summary>
    public abstract (Vector2 Value, float Magnitude, InputControl? Control) Read(float pressPoint);

    protected static float MagnitudeOf(Vector2 value, bool isVector) => isVector ? value.Length() : MathF.Abs(value.X);
}
