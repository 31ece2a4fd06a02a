using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Animation;

/// <summary>Plays every enabled animator that has a controller, in the frame's animation phase, in the order they were enabled.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    private static readonly List<Animator> s_animators = new();

    [RunStateReset]
    private static void Reset() => s_animators.Clear();

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new AnimationSystem());

    public static void Register(Animator animator)
    {
        if (!s_animators.Contains(animator)) s_animators.Add(animator);
    }

    public static void Unregister(Animator animator) => s_animators.Remove(animator);

    public override void Animate(float deltaTime)
    {
        for (var i = 0; i < s_animators.Count; i++)
        {
            var animator = s_animators[i];
            if (animator.Controller is not null && !animator.IsDestroyed) animator.Evaluate(deltaTime);
        }
    }
}
