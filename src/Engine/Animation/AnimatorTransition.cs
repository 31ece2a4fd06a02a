namespace Roadhaven.Engine.Animation;

/// <summary>
/// A way from one state to another: taken when every condition is met and, with an exit time, once the state's
/// normalised time has reached it; the two states cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A transition to <paramref name="destination"/>.</summary>
    public AnimatorTransition(AnimatorState destination, float duration, float? exitTime, params AnimatorCondition[] conditions)
    {
        Destination = destination;
        Duration = MathF.Max(0f, duration);
        ExitTime = exitTime;
        Conditions = conditions;
    }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; }

    /// <summary>The normalised time from which the transition may be taken, or null for any time.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Whether the transition may be taken from a state at <paramref name="normalizedTime"/>.</summary>
    public bool CanTake(Animator animator, float normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime < exit) return false;
        foreach (var condition in Conditions)
            if (!condition.IsMet(animator)) return false;
        return true;
    }

    /// <summary>Consumes the triggers the transition tested.</summary>
    public void ConsumeTriggers(Animator animator)
    {
        foreach (var condition in Conditions)
            if (condition.Mode == AnimatorConditionMode.Trigger) animator.ConsumeTrigger(condition.Parameter);
    }
}
