using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.CameraRig;

/// <summary>How a change of live camera eases from the old view to the new one.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    /// <summary>Starts fast and settles slowly.</summary>
    HardIn,
    /// <summary>Starts slowly and arrives fast.</summary>
    HardOut,
    Linear,
    /// <summary>Follows <see cref="CameraBlendDefinition.CustomCurve"/>.</summary>
    Custom,
}

/// <summary>A blend's style and length; a custom style maps blend progress 0..1 to a weight through its curve.</summary>
public sealed record CameraBlendDefinition(CameraBlendStyle Style, float Duration, Func<float, float>? CustomCurve = null)
{
    /// <summary>A jump cut.</summary>
    public static CameraBlendDefinition Cut { get; } = new(CameraBlendStyle.Cut, 0f);

    /// <summary>Whether the blend takes no time.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || Duration <= 0f;

    /// <summary>The weight of the new view at blend progress <paramref name="t"/> (0..1), clamped to [0, 1].</summary>
    public float Evaluate(float t)
    {
        t = GameMath.Clamp01(t);
        var weight = Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            CameraBlendStyle.HardIn => 1f - (1f - t) * (1f - t) * (1f - t),
            CameraBlendStyle.HardOut => t * t * t,
            CameraBlendStyle.Custom => CustomCurve?.Invoke(t) ?? t,
            _ => t,
        };
        return GameMath.Clamp01(weight);
    }
}
