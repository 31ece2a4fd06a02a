/*
 * Holds the shared list of self-running tweens, which Tween's constructor and Restart fill and
 * Sequence.Insert takes its parts out of.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Tweening;

/// <summary>Advances every running tween in the frame's animation phase, oldest first; finished and killed ones drop out.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private static readonly List<Tween> s_active = new();

    public static IReadOnlyList<Tween> Active => s_active;

    [RunStateReset]
    private static void Reset() => s_active.Clear();

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new TweenSystem());

    public static void Add(Tween tween)
    {
        // A tween killed and restarted within one frame may still be listed; a second entry would
        // advance it twice per frame.
        if (!s_active.Contains(tween)) s_active.Add(tween);
    }

    public static void Remove(Tween tween) => s_active.Remove(tween);

    public override void Animate(float deltaTime)
    {
        if (s_active.Count == 0) return;
        var unscaled = Time.UnscaledDeltaTime;
        // Iterates a copy because callbacks may add or remove tweens; ones added meanwhile first
        // advance on the next pass.
        foreach (var tween in s_active.ToArray())
        {
            if (tween.IsActive) tween.Advance(deltaTime, unscaled);
        }
        s_active.RemoveAll(static t => !t.IsActive);
    }
}
