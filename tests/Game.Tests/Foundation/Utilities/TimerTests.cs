/*
 * Drives the plain Timer and Chronometer by hand through Tick, and the TimerBehaviour component
 * through host frames. Events are written as strings into one list, so the assertions cover their
 * order as well as their number. Time counts only while a timer is running; a Timer stops itself
 * on reaching its duration, while a Chronometer counts up from a given start value.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Timer = Orvanta.Utilities.Timer;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class TimerTests
{
    /// <summary>
    /// Invariant formatting keeps the strings the same under every culture, and two decimals turn a
    /// progress of 1/3 into 0.33.
    /// </summary>
    private static (Timer Timer, List<string> Events) Recorded(float duration)
    {
        var timer = new Timer(duration);
        var events = new List<string>();
        timer.OnProgress += (elapsed, remaining, progress) => events.Add(FormattableString.Invariant($"progress {elapsed:0.##} {remaining:0.##} {progress:0.##}"));
        timer.OnStart += () => events.Add("start");
        timer.OnStop += () => events.Add("stop");
        timer.OnTimeout += () => events.Add("timeout");
        return (timer, events);
    }

    /// <summary>
    /// An overshoot is not clamped: two ticks of 0.7 on a duration of 1 report 1.4 elapsed, -0.4
    /// remaining and progress 1.4. A third tick is ignored because the timer has stopped. IsTimeout
    /// needs more than the duration, so it is false at exactly 2 of 2 although the timeout event
    /// was raised.
    /// </summary>
    [Theory]
    [InlineData(2f, "0.5 0.5 0.5 0.5", "progress 0.5 1.5 0.25|progress 1 1 0.5|progress 1.5 0.5 0.75|progress 2 0 1|stop|timeout", 2f, false)]
    [InlineData(1f, "0.7 0.7", "progress 0.7 0.3 0.7|progress 1.4 -0.4 1.4|stop|timeout", 1.4f, true)]
    [InlineData(1f, "0.7 0.7 0.7", "progress 0.7 0.3 0.7|progress 1.4 -0.4 1.4|stop|timeout", 1.4f, true)]
    [InlineData(3f, "1 1", "progress 1 2 0.33|progress 2 1 0.67", 2f, false)]
    public void Ticks_raise_progress_then_stop_and_timeout_at_the_duration(float duration, string ticks, string expected, float elapsed, bool isTimeout)
    {
        var (timer, events) = Recorded(duration);
        timer.StartTimer();
        // Drops the start event so that the expected strings list only what the ticks raise.
        events.Clear();
        foreach (var tick in ticks.Split(' ')) timer.Tick(float.Parse(tick, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, string.Join("|", events));
        Assert.Equal(elapsed, timer.ElapsedTime, 4);
        Assert.Equal(isTimeout, timer.IsTimeout);
        Assert.Equal(duration - elapsed, timer.RemainingTime, 4);
    }

    [Fact]
    public void Controls_change_the_state_then_raise_their_events()
    {
        var (timer, events) = Recorded(1f);
        timer.Tick(0.5f);
        Assert.Empty(events);
        timer.StartTimer();
        timer.Tick(0.25f);
        // Restarting a running timer raises stop and then start, and sets the elapsed time back to
        // zero.
        timer.RestartTimer();
        Assert.Equal(0f, timer.ElapsedTime);
        Assert.True(timer.IsRunning);
        timer.Tick(1f);
        // Starting after a timeout does not reset the time: the next tick goes from 1 to 1.1 and
        // times out again at once.
        timer.StartTimer();
        timer.Tick(0.1f);
        // Reset raises stop even though the timer has already stopped, which accounts for the last
        // entry of the expected list.
        timer.ResetTimer();
        Assert.False(timer.IsRunning);
        Assert.Equal(0f, timer.ElapsedTime);
        Assert.Equal(
            "start|progress 0.25 0.75 0.25|stop|start|progress 1 0 1|stop|timeout|start|progress 1.1 -0.1 1.1|stop|timeout|stop",
            string.Join("|", events));
    }

    [Fact]
    public void A_chronometer_counts_up_only_while_running()
    {
        var chronometer = new Chronometer(5f);
        var events = new List<string>();
        chronometer.OnStart += () => events.Add("start");
        chronometer.OnStop += () => events.Add("stop");
        chronometer.Tick(1f);
        chronometer.StartTimer();
        chronometer.Tick(1.5f);
        chronometer.StopTimer();
        chronometer.Tick(1f);
        // Starts at 5 and gains only the 1.5 ticked while running; the ticks before the start and
        // after the stop do not count.
        Assert.Equal(6.5f, chronometer.ElapsedTime);
        // Restart goes to zero, not back to the initial 5, and raises stop before start although
        // the chronometer was already stopped.
        chronometer.RestartTimer();
        chronometer.Tick(0.25f);
        Assert.Equal(0.25f, chronometer.ElapsedTime);
        chronometer.ResetTimer();
        Assert.Equal(0f, chronometer.ElapsedTime);
        Assert.Equal("start|stop|stop|start|stop", string.Join("|", events));
    }

    [Fact]
    public void A_timer_behaviour_ticks_every_frame_and_forwards_its_events()
    {
        using var host = new TestHost();
        var progress = new List<float>();
        var timeouts = 0;
        var timer = new SceneObject("Timer").AddComponent<TimerBehaviour>(t =>
        {
            t.Duration = 0.5f;
            t.StartOnWake = true;
            t.onProgress += progress.Add;
            t.onTimeout += () => timeouts++;
        });
        // StartOnWake takes effect inside AddComponent, which is why the handlers are attached in
        // the callback.
        Assert.True(timer.IsRunning);
        host.Step(1f);
        Assert.Equal(1, timeouts);
        Assert.False(timer.IsRunning);
        Assert.Equal(1f, progress[^1], 1);
        // At least 30 reports within half a second means that the timer ticks with each frame at
        // about 60 frames per second.
        Assert.True(progress.Count >= 30);
    }
}
