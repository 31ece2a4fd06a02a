using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Tweening;

/// <summary>
/// Tweens and sequences: value tweens of floats, vectors, colours and rotations, sequences of them, eases (out-cubic,
/// back, elastic, bounce and more, or an <see cref="AnimationCurve"/>), punches, delays, update and completion callbacks,
/// kill; in scaled or real time. A tween starts running in the frame it is made.
/// </summary>
public static class Tweens
{
    /// <summary>How many tweens run on their own now (parts of sequences not counted).</summary>
    public static int ActiveCount => TweenSystem.Active.Count;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));

    /// <summary>A rotation tween along the shorter arc.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)));

    /// <summary>A float from one value to another, handed to <paramref name="setter"/> each step.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> setter) =>
        To(() => from, setter, to, duration);

    /// <summary>An empty sequence to append to.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>.</summary>
    public static Tween DelayedCall(float seconds, Action callback) =>
        new Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var tween in TweenSystem.Active.ToArray())
        {
            if (!Equals(tween.Target, target) || !tween.IsActive) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Kills every running tween.</summary>
    public static void KillAll()
    {
        foreach (var tween in TweenSystem.Active.ToArray()) tween.Kill();
    }

    /// <summary>Whether a running tween has <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => TweenSystem.Active.Any(t => t.IsActive && Equals(t.Target, target));
}
