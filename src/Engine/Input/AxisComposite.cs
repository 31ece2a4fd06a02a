using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>"1DAxis": a negative and a positive part give one value between minValue and maxValue.</summary>
public sealed class AxisComposite(float minValue, float maxValue, AxisComposite.WhichSideWins whichSideWins) : InputComposite
{
    private static readonly string[] s_parts = { "negative", "positive" };

    /// <summary>What both parts held together give (the "whichSideWins" parameter).</summary>
    public enum WhichSideWins
    {
        /// <summary>Neither: they cancel out to the midpoint.</summary>
        Neither = 0,
        Positive = 1,
        Negative = 2,
    }

    public float MinValue { get; } = minValue;

    public float MaxValue { get; } = maxValue;

    public WhichSideWins Winner { get; } = whichSideWins;

    public override IReadOnlyList<string> PartNames => s_parts;

    public override bool IsVector => false;

    public override Vector2 Evaluate(Func<string, float> partActuation, float pressPoint)
    {
        var negative = partActuation("negative");
        var positive = partActuation("positive");
        if (negative > 0f && positive > 0f)
        {
            if (Winner == WhichSideWins.Positive) negative = 0f;
            else if (Winner == WhichSideWins.Negative) positive = 0f;
        }
        var midpoint = (MinValue + MaxValue) * 0.5f;
        return new Vector2(midpoint + positive * (MaxValue - midpoint) - negative * (midpoint - MinValue), 0f);
    }
}
