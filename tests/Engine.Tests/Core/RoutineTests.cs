/*
 * Exercises routines, delayed calls by name and work posted to the main thread, by stepping a test
 * host by hand and looking at what ran. Steps writes the frame number to the shared log before and
 * after its single wait, so a test can tell both whether and when a routine resumed. Step with a
 * whole number runs that many frames, while a float is the length of one frame in seconds.
 * Routines advance inside a step, apart from the run to the first wait, which StartRoutine does
 * itself.
 */
using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _log = new();
    private readonly Runner _runner;

    /// <summary>
    /// The host field is initialised before this body runs, so the scene object is created while a
    /// host is running.
    /// </summary>
    public RoutineTests() => _runner = new SceneObject("Runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    public sealed class Runner : Behaviour
    {
        public int Calls;
        public void Tick() => Calls++;
        private void Hidden() => Calls += 100;
    }

    private IEnumerator Steps(object? wait, string name)
    {
        _log.Add($"{name} start {Time.FrameCount}");
        yield return wait;
        _log.Add($"{name} resumed {Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_null_resumes_next_frame()
    {
        // Moves the frame count to 1, so that a start in frame 1 and a resume in frame 2 show in
        // the log.
        _host.Step();
        _runner.StartRoutine(Steps(null, "r"));
        Assert.Equal(new[] { "r start 1" }, _log);
        _host.Step();
        Assert.Equal(new[] { "r start 1", "r resumed 2" }, _log);
    }

    [Theory]
    [InlineData(0.5f, 0.45f, false)]
    [InlineData(0.5f, 0.55f, true)]
    public void Seconds_wait_for_scaled_time(float wait, float elapsed, bool resumed)
    {
        var routine = _runner.StartRoutine(Steps(Wait.Seconds(wait), "r"));
        _host.Step(elapsed);
        Assert.Equal(resumed, routine.IsDone);
    }

    [Fact]
    public void RealSeconds_ignore_the_time_scale()
    {
        // With a scale of zero no scaled time passes, so 0.3 seconds ends the real wait of 0.2 but
        // leaves the scaled one open.
        Time.TimeScale = 0f;
        var scaled = _runner.StartRoutine(Steps(Wait.Seconds(0.2f), "scaled"));
        var real = _runner.StartRoutine(Steps(Wait.RealSeconds(0.2f), "real"));
        _host.Step(0.3f);
        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void Until_and_While_resume_on_the_frame_the_condition_turns()
    {
        var ready = false;
        var until = _runner.StartRoutine(Steps(Wait.Until(() => ready), "until"));
        var whileNot = _runner.StartRoutine(Steps(Wait.While(() => !ready), "while"));
        _host.Step(5);
        Assert.False(until.IsDone || whileNot.IsDone);
        ready = true;
        _host.Step();
        Assert.True(until.IsDone && whileNot.IsDone);
    }

    [Fact]
    public void EndOfFrame_resumes_in_the_same_frame_after_the_per_frame_hooks()
    {
        _host.Step();
        var routine = _runner.StartRoutine(Steps(Wait.EndOfFrame, "r"));
        Assert.False(routine.IsDone);
        // The routine was started between frames, so the end it waits for is that of the coming
        // frame, 2.
        _host.Step();
        Assert.Equal(new[] { "r start 1", "r resumed 2" }, _log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_routine_is_waited_for()
    {
        IEnumerator Child()
        {
            _log.Add("child");
            yield return null;
            _log.Add("child done");
        }
        var other = _runner.StartRoutine(Steps(Wait.Seconds(1f), "other"));
        IEnumerator Parent()
        {
            yield return Child();
            _log.Add("after child");
            yield return other;
            _log.Add("after other");
        }

        var parent = _runner.StartRoutine(Parent());
        // One step finishes the child and goes straight on in the parent, with no extra frame
        // between "child done" and "after child".
        _host.Step();
        Assert.Equal(new[] { "other start 0", "child", "child done", "after child" }, _log);
        // 1.1 seconds ends the other routine's wait of 1 second, and the parent waiting on it
        // finishes in that same step.
        _host.Step(1.1f);
        Assert.True(parent.IsDone);
        Assert.Equal("after other", _log[^1]);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Routines_stop_with_their_object_or_when_stopped(string how)
    {
        var routine = _runner.StartRoutine(Steps(Wait.Seconds(0.1f), "r"));
        switch (how)
        {
            case "deactivate": _runner.SceneObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(_runner.SceneObject); break;
            default: _runner.StopRoutine(routine); break;
        }
        // Longer than the wait of 0.1 seconds, so a routine still alive would log its resume here.
        // IsDone is true for stopped and finished routines alike; the log tells them apart.
        _host.Step(0.5f);
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("r resumed", string.Join(",", _log));
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines()
    {
        var routine = _runner.StartRoutine(Steps(null, "r"));
        // The object itself stays active, unlike in the deactivate case above, where the routine
        // stops.
        _runner.Enabled = false;
        _host.Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_that_throws_stops_and_reports()
    {
        static IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        _host.RethrowExceptions = false;
        var routine = _runner.StartRoutine(Faulty());
        _host.Step();
        Assert.True(routine.IsDone);
        Assert.True(_host.Logged("boom", LogLevel.Error));
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_repeat_and_cancel()
    {
        _runner.Invoke("Tick", 0.5f);
        Assert.True(_runner.IsInvoking("Tick"));
        _host.Step(0.4f);
        Assert.Equal(0, _runner.Calls);
        _host.Step(0.2f);
        Assert.Equal(1, _runner.Calls);
        Assert.False(_runner.IsInvoking());

        _runner.InvokeRepeating("Tick", 1f, 0.25f);
        // One long frame makes up the calls due at 1, 1.25 and 1.5 seconds; the next is due at
        // 1.75. With the earlier single call the total is 4.
        _host.Step(1.6f);
        Assert.Equal(1 + 3, _runner.Calls);
        _runner.CancelInvoke("Tick");
        _host.Step(1f);
        Assert.Equal(4, _runner.Calls);
    }

    [Fact]
    public void Delayed_calls_find_private_methods_and_die_with_the_component()
    {
        _runner.Invoke("Hidden", 0.1f);
        _host.Step(0.2f);
        Assert.Equal(100, _runner.Calls);

        _runner.InvokeRepeating("Tick", 0.1f, 0.1f);
        // Destroyed before the first repeat falls due, so the total stays at the 100 from Hidden.
        EngineObject.Destroy(_runner);
        _host.Step(1f);
        Assert.Equal(100, _runner.Calls);
        Assert.False(_runner.IsInvoking());
    }

    [Fact]
    public void A_delayed_call_to_a_missing_method_is_logged_not_thrown()
    {
        // The name is looked up within Invoke itself, so the error is in the log before any step.
        // A repeat interval of zero is refused with an exception instead.
        _runner.Invoke("NoSuchMethod", 0f);
        Assert.True(_host.Logged("NoSuchMethod", LogLevel.Error));
        Assert.Throws<ArgumentOutOfRangeException>(() => _runner.InvokeRepeating("Tick", 0f, 0f));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_next_frame()
    {
        var ranOnMain = false;
        // IsMainThread is read when the posted work runs, not when it is posted. Join makes sure
        // the post has happened before the check that nothing ran yet.
        var thread = new Thread(() => MainThread.Post(() => ranOnMain = MainThread.IsMainThread));
        thread.Start();
        thread.Join();
        Assert.False(ranOnMain);
        _host.Step();
        Assert.True(ranOnMain);
    }
}
