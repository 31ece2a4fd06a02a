/*
 * Checks tweens by starting them in a TestHost, stepping time and reading the values they write. A
 * tween runs on its own once created, through the static Tweens class, so the tests keep a handle
 * just where they kill it or ask for its state. Callbacks count or log completions, which shows
 * whether a tween ended normally or was stopped. Steps often run a little past the planned end, so
 * final values can be compared exactly.
 */
using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Tweening;

namespace Roadhaven.Engine.Tests.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// The halfway values follow from the easing formulas at 0.5: OutCubic gives 1 - 0.5³ = 0.875
    /// and InQuad 0.5² = 0.25. OutBack runs past the end value before it returns, hence more than
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    public void A_value_tween_follows_its_ease_and_ends_on_the_value(Ease ease, float halfway)
    {
        using var host = new TestHost();
        var value = 0f;
        var completed = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(ease).OnComplete(() => completed++);

        host.Step(0.5f);
        Assert.Equal(halfway, value, 0.01f);
        // The total of 1.1 s exceeds the duration of 1 s, yet the value must stop at exactly 1 and
        // completion be reported once.
        host.Step(0.6f);

        Assert.Equal(1f, value);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends()
    {
        using var host = new TestHost();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.Step(0.25f);
        // Changed during the delay: half of the way from 5 to 10 is 7.5, whereas a start value
        // taken at creation would give 5.
        value = 5f;
        host.Step(0.25f + 0.5f);

        Assert.Equal(7.5f, value, 0.1f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Real_time_tweens_run_while_time_is_stopped(bool realTime, float expected)
    {
        using var host = new TestHost();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetUpdate(realTime);
        // With a scale of zero game time stands still, so a tween advances only if SetUpdate(true)
        // put it on real time.
        Time.TimeScale = 0f;

        host.Step(1f);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_sequence_plays_appended_parts_in_turn_and_joined_parts_together()
    {
        using var host = new TestHost();
        var log = new List<string>();
        float a = 0f, b = 0f, c = 0f;
        // The first two parts start together and end at 0.5 s and 0.25 s. The callback waits for
        // the longer one, and c then runs from 0.5 s to 1 s. At 0.3 s b is therefore finished, a
        // under way and c untouched.
        Tweens.Sequence()
            .Append(Tweens.Float(0f, 1f, 0.5f, v => a = v).OnComplete(() => log.Add("a")))
            .Join(Tweens.Float(0f, 1f, 0.25f, v => b = v).OnComplete(() => log.Add("b")))
            .AppendCallback(() => log.Add("callback"))
            .Append(Tweens.Float(0f, 1f, 0.5f, v => c = v).OnComplete(() => log.Add("c")))
            .OnComplete(() => log.Add("sequence"));

        host.Step(0.3f);
        Assert.Equal(1f, b);
        Assert.True(a is > 0f and < 1f);
        Assert.Equal(0f, c);
        host.Step(1f);

        Assert.Equal(["b", "a", "callback", "c", "sequence"], log);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_and_a_destroyed_target_kills_it_silently()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Moved");
        var completed = 0;
        var move = obj.Transform.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var scale = obj.Transform.TweenScale(3f, 1f);
        host.Step(0.5f);

        // Only the move is killed by hand; the scale tween is left running so that destroying its
        // target has to end it.
        move.Kill();
        // Read before the object is destroyed. Half a second of a linear 10 m move gives 5.
        var x = obj.Transform.Position.X;
        EngineObject.Destroy(obj);
        host.Step(1f);

        Assert.Equal(5f, x, 0.1f);
        Assert.Equal(0, completed);
        Assert.False(scale.IsActive);
        // Inactive but not complete tells a killed tween from one that ran to its end.
        Assert.False(scale.IsComplete);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Turned");
        obj.Transform.TweenRotation(new Vector3(0f, 90f, 0f), 2f);
        host.Step(0.1f);

        // Kill finds tweens by their target and returns how many it ended. With complete it
        // applies the end value, although just 0.1 s of 2 s has passed.
        Assert.Equal(1, Tweens.Kill(obj.Transform, complete: true));

        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 0.1f);
        Assert.False(Tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void Yoyo_loops_come_back_and_a_punch_ends_where_it_began()
    {
        using var host = new TestHost();
        var value = 0f;
        // Two loops of 0.5 s: up to 1 in the first, back to 0 in the second.
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var obj = new SceneObject("Punched");
        var peak = 0f;
        // The peak is recorded on each update, because the final scale of one would also fit a
        // punch that never moved.
        obj.Transform.TweenPunchScale(new Vector3(0.5f), 0.5f).OnUpdate(() => peak = MathF.Max(peak, obj.Transform.LocalScale.X));

        host.Step(0.5f);
        Assert.Equal(1f, value, 0.05f);
        host.Step(0.6f);

        Assert.Equal(0f, value);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.True(peak > 1.2f, $"the punch peaked at {peak}");
    }

    [Fact]
    public void A_curve_can_ease_a_tween()
    {
        using var host = new TestHost();
        var value = 0f;
        // A straight curve makes progress equal to elapsed time, so a quarter of the way to 2 is
        // 0.5.
        Tweens.To(() => value, v => value = v, 2f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 1f));

        host.Step(0.25f);

        Assert.Equal(0.5f, value, 0.05f);
    }
}
