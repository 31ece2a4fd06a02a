/*
 * Checks the order in which StateManager calls enter, tick and exit on its states, and how it
 * reports the current one. The states append "name.event" to the shared _calls list, so a test
 * drives _machine and then compares the whole log.
 */
using Orvanta.Patterns.State;

namespace Roadhaven.Game.Tests.Foundation.Patterns;

public sealed class StateManagerTests
{
    private class RecordingState(string name, List<string> calls) : IState
    {
        public void OnStateEnter() => calls.Add(name + ".enter");
        public void OnStateTick() => calls.Add(name + ".tick");
        public void OnStateExit() => calls.Add(name + ".exit");
    }

    /// <summary>
    /// Idle and Drive are separate types so that the type-based IsCurrentState&lt;T&gt; has
    /// something to tell apart.
    /// </summary>
    private sealed class Idle(List<string> calls) : RecordingState("idle", calls);

    private sealed class Drive(List<string> calls) : RecordingState("drive", calls);

    private readonly List<string> _calls = new();
    private readonly StateManager<RecordingState> _machine = new();

    [Fact]
    public void ChangeExitsTheOldStateBeforeEnteringTheNewOne()
    {
        var idle = new Idle(_calls);
        var drive = new Drive(_calls);

        // No state is set yet, so this tick must leave no entry; the expected log starts with
        // idle.enter.
        _machine.Tick();
        _machine.ChangeState(idle);
        _machine.Tick();
        _machine.ChangeState(drive);

        Assert.Equal(["idle.enter", "idle.tick", "idle.exit", "drive.enter"], _calls);
        Assert.Same(drive, _machine.CurrentState);
    }

    /// <summary>
    /// A change to the same object is not skipped: it runs exit and then enter, so a state can be
    /// restarted this way.
    /// </summary>
    [Fact]
    public void ChangeToTheCurrentStateExitsAndEntersItAgain()
    {
        var idle = new Idle(_calls);
        _machine.ChangeState(idle);
        _machine.ChangeState(idle);

        Assert.Equal(["idle.enter", "idle.exit", "idle.enter"], _calls);
    }

    [Fact]
    public void ChangeToNoStateLeavesNoneAndTicksNothing()
    {
        _machine.ChangeState(new Idle(_calls));
        // Null is a valid target: the old state still gets its exit, and the tick after it does
        // nothing.
        _machine.ChangeState(null);
        _machine.Tick();

        Assert.Equal(["idle.enter", "idle.exit"], _calls);
        Assert.Null(_machine.CurrentState);
    }

    [Fact]
    public void CurrentStateTestsByIdentityOrByType()
    {
        var idle = new Idle(_calls);
        _machine.ChangeState(idle);

        Assert.True(_machine.IsCurrentState(idle));
        // Same type but another object, so the identity test must say no although the type test
        // below says yes.
        Assert.False(_machine.IsCurrentState(new Idle(_calls)));
        Assert.True(_machine.IsCurrentState<Idle>());
        Assert.False(_machine.IsCurrentState<Drive>());
    }
}
