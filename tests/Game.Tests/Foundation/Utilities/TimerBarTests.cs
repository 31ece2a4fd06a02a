/*
 * Checks that a TimerBar passes a running timer's progress to its bar as soon as it is added and
 * as frames pass, and stops when disabled.
 */
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class TimerBarTests
{
    private sealed class RecordingBar : ProgressBarBase
    {
        public List<float> Shown { get; } = new();

        protected override void OnProgress(float progress) => Shown.Add(progress);
    }

    [Fact]
    public void The_bar_shows_the_timer_progress_at_once_while_enabled()
    {
        using var host = new TestHost();
        var timer = new SceneObject("Timer").AddComponent<TimerBehaviour>(t => t.Duration = 2f);
        var bar = new SceneObject("Bar").AddComponent<RecordingBar>();
        timer.StartTimer();
        host.Step(0.5f);
        var timerBar = new SceneObject("TimerBar").AddComponent<TimerBar>(b =>
        {
            b.Timer = timer;
            b.ProgressBar = bar;
        });
        // No frame has run since the TimerBar was added, so 0.5 of 2 seconds = 0.25 was pushed at
        // once.
        Assert.Equal(0.25f, bar.currentValue, 2);
        host.Step(0.5f);
        Assert.Equal(0.5f, bar.targetValue, 2);
        Assert.Equal(bar.targetValue, bar.currentValue);

        timerBar.Enabled = false;
        host.Step(0.5f);
        // The timer has reached 1.5 of 2 seconds, or 0.75, but the disabled component leaves the
        // bar at 0.5.
        Assert.Equal(0.5f, bar.targetValue, 2);
    }
}
