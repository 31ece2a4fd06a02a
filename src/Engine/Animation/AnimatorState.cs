namespace Roadhaven.Engine.Animation;

/// <summary>A state of a state machine: the motion it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    /// <summary>A state playing <paramref name="motion"/>; <paramref name="speedParameter"/> names a float that multiplies the speed.</summary>
    public AnimatorState(string name, IAnimatorMotion motion, float speed = 1f, string? speedParameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
        Speed = speed;
        SpeedParameter = speedParameter is null ? null : Animator.StringToHash(speedParameter);
    }

    public string Name { get; }

    /// <summary>The hash of the name.</summary>
    public int NameHash { get; }

    public IAnimatorMotion Motion { get; }

    public float Speed { get; }

    /// <summary>The hash of the float parameter that multiplies the speed, or null.</summary>
    public int? SpeedParameter { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition to <paramref name="destination"/>; returns this state.</summary>
    public AnimatorState AddTransition(AnimatorState destination, float duration, float? exitTime, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(destination, duration, exitTime, conditions));
        return this;
    }

    /// <summary>The playback rate with the animator's current parameters.</summary>
    public float GetSpeed(Animator animator) => Speed * (SpeedParameter is { } p ? animator.GetFloat(p) : 1f);
}
