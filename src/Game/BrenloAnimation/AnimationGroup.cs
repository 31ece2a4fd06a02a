namespace Orvanta.BrenloAnimation;

/// <summary>An animator's steps: a flat list on one clock, each starting at its own delay, so steps overlap freely.</summary>
public sealed class AnimationGroup
{
    public AnimationBase[] animations = [];

    public int AnimationCount => animations.Length;

    public AnimationBase GetAnimation(int index) => animations[index];

    /// <summary>The step at <paramref name="index"/> as <typeparamref name="T"/>, or null when it is of another kind.</summary>
    public T? GetAnimation<T>(int index) where T : AnimationBase => animations[index] as T;

    /// <summary>Calls <paramref name="action"/> with every step in order; nothing when it is null.</summary>
    public void ForEachAll(Action<AnimationBase>? action)
    {
        if (action is null) return;
        foreach (var animation in animations) action(animation);
    }

    /// <summary>Calls <paramref name="action"/> with every step of kind <typeparamref name="T"/> in order.</summary>
    public void ForEach<T>(Action<T>? action) where T : AnimationBase
    {
        if (action is null) return;
        foreach (var animation in animations)
            if (animation is T match) action(match);
    }

    /// <summary>The largest total duration of the steps; 0 when there are none.</summary>
    public float GetDuration()
    {
        var duration = 0f;
        foreach (var animation in animations) duration = MathF.Max(duration, animation.GetTotalDuration());
        return duration;
    }
}
