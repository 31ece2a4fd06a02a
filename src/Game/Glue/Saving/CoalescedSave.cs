using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Saving;

/// <summary>
/// When a stored value that changes a little every frame (fuel burnt, dirt gathered) is written. A jump past the
/// threshold in one change is written at once, so a refuel survives even a game killed right after it. A slow drift
/// past the threshold is written at once the first time and then at most once every <see cref="IntervalSeconds"/>, so
/// a hundred cars do not each rewrite their save every few frames. What is left is written when the game quits or
/// the vehicle goes.
/// </summary>
public sealed class CoalescedSave
{
    /// <summary>The shortest time between two writes of a slow drift, in real seconds.</summary>
    public const float IntervalSeconds = 5f;

    private float _lastWrittenAt = float.NegativeInfinity;

    /// <summary>Whether to write <paramref name="current"/> now, which was <paramref name="previous"/> before this change and is stored as <paramref name="stored"/>.</summary>
    public bool IsDue(float previous, float current, float stored, float threshold)
    {
        if (!(MathF.Abs(current - stored) > threshold)) return false;
        return MathF.Abs(current - previous) > threshold || Time.UnscaledSinceStart - _lastWrittenAt >= IntervalSeconds;
    }

    /// <summary>Records that the value was just written.</summary>
    public void Written() => _lastWrittenAt = Time.UnscaledSinceStart;
}
