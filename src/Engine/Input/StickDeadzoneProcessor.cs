using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>
/// "StickDeadzone(min=..,max=..)": a radial dead zone. Lengths up to min read zero, lengths from max read one, and the
/// range between is stretched to 0..1 keeping the direction.
/// </summary>
public sealed class StickDeadzoneProcessor(float min, float max) : InputProcessor
{
    /// <summary>The default inner radius.</summary>
    public const float DefaultMin = 0.125f;

    /// <summary>The default outer radius.</summary>
    public const float DefaultMax = 0.925f;

    public float Min { get; } = min;

    public float Max { get; } = max;

    public override Vector2 Process(Vector2 value)
    {
        var length = value.Length();
        if (length <= Min) return Vector2.Zero;
        var scaled = length >= Max ? 1f : (length - Min) / (Max - Min);
        return value / length * scaled;
    }
}
