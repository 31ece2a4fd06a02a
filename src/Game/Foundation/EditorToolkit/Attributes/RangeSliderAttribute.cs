/*
 * Keeps the four constructor arguments as given in get-only properties, so the two texts and the
 * two limits are fixed at the declaration.
 */
namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A slider with a text at each end.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeSliderAttribute(string leftText, string rightText, float minLimit, float maxLimit) : Attribute
{
    public string LeftText { get; } = leftText;

    public string RightText { get; } = rightText;

    public float MinLimit { get; } = minLimit;

    public float MaxLimit { get; } = maxLimit;
}
