namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A two-handle range slider between the limits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute(float minLimit, float maxLimit) : Attribute
{
    public float MinLimit { get; } = minLimit;

    public float MaxLimit { get; } = maxLimit;
}
