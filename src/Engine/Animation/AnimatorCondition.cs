namespace Roadhaven.Engine.Animation;

/// <summary>One condition of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, int Parameter, float Threshold = 0f)
{
    /// <summary>A condition on the parameter named <paramref name="parameter"/>.</summary>
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f) : this(mode, Animator.StringToHash(parameter), threshold)
    {
    }

    /// <summary>Whether the animator's parameters meet the condition now (a trigger is not consumed here).</summary>
    public bool IsMet(Animator animator) => Mode switch
    {
        AnimatorConditionMode.If => animator.GetBool(Parameter),
        AnimatorConditionMode.IfNot => !animator.GetBool(Parameter),
        AnimatorConditionMode.Trigger => animator.IsTriggerSet(Parameter),
        AnimatorConditionMode.Greater => animator.GetFloat(Parameter) > Threshold,
        AnimatorConditionMode.Less => animator.GetFloat(Parameter) < Threshold,
        _ => false,
    };
}

/// <summary>What a condition tests.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true.</summary>
    If,

    /// <summary>A bool parameter is false.</summary>
    IfNot,

    /// <summary>A trigger is set; taking the transition consumes it.</summary>
    Trigger,

    /// <summary>A float parameter is above the threshold.</summary>
    Greater,

    /// <summary>A float parameter is below the threshold.</summary>
    Less,
}
