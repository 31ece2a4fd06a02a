/*
 * Turns a time fraction into progress by formula alone, with no state, so equal input gives equal
 * output. Tween.Goto calls Evaluate when a tween has no curve, and PunchTween calls Punch with the
 * uneased fraction. Both clamp time to 0..1 first, and Bounce is reached only through Evaluate.
 */
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Tweening;

/// <summary>Evaluates eases: time fraction 0..1 in, progress out (back and elastic eases leave 0..1 on the way).</summary>
public static class Eases
{
    /// <summary>
    /// Sets how far the back eases overshoot: at t = 0.5 InBack gives about -0.09 and OutBack about
    /// 1.09.
    /// </summary>
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = GameMath.Clamp01(t);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) * 0.5f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) * 0.5f;
            case Ease.InBack: return (Back + 1f) * t * t * t - Back * t * t;
            case Ease.OutBack:
                var u = t - 1f;
                return 1f + (Back + 1f) * u * u * u + Back * u * u;
            case Ease.InOutBack:
                const float c2 = Back * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2f * t, 2f) * ((c2 + 1f) * 2f * t - c2) * 0.5f
                    : (MathF.Pow(2f * t - 2f, 2f) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) * 0.5f;
            case Ease.OutElastic:
                // The formula misses the end slightly, giving about 1.0005 at t = 1, so both ends
                // are returned exactly.
                if (t is 0f or 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce: return Bounce(t);
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>A decaying wave that starts and ends at 0: the shape of a punch, peaking near 1 early on.</summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        t = GameMath.Clamp01(t);
        if (t is 0f or 1f) return 0f;
        // Elasticity 0..1 becomes an exponent of 1..3, so a higher value dies away faster. With
        // vibrato 10 and elasticity 1, t = 0.05 gives about 0.86.
        var decay = MathF.Pow(1f - t, 1f + Math.Clamp(elasticity, 0f, 1f) * 2f);
        return MathF.Sin(t * MathF.PI * Math.Max(1, vibrato)) * decay;
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Time is measured from the middle of the arc, and the added constant is the arc's lowest
        // point: t = 0.5 becomes about -0.045 and gives 0.766. The tests must stay in ascending
        // order.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
