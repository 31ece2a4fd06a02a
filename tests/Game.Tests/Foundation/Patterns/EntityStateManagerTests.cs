/*
 * Checks a state manager that holds one current state out of an array, enters the initial state on
 * the first frame and ticks the current one each frame. The recording states write label and event
 * to a shared static list, which the tests compare in exact order. The constructor builds one
 * scene object with the manager and three states, two of them of the same type. Tests that are not
 * about the start step once and clear the list, so that it begins with patrol already current.
 */
using Orvanta.Patterns.State;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.Patterns;

public sealed class EntityStateManagerTests : IDisposable
{
    /// <summary>
    /// Static because states created by the engine have no reference to the test instance. The
    /// constructor has to clear it, as entries would otherwise carry over from one test to the
    /// next.
    /// </summary>
    private static readonly List<string> s_calls = new();

    private abstract class RecordingState : EntityState
    {
        public string Label { get; set; } = "";
        public override void OnStateEnter() => s_calls.Add(Label + ".enter");
        public override void OnStateTick() => s_calls.Add(Label + ".tick");
        public override void OnStateExit() => s_calls.Add(Label + ".exit");
    }

    private sealed class Patrol : RecordingState
    {
    }

    private sealed class Chase : RecordingState
    {
    }

    private sealed class Flee : RecordingState
    {
    }

    /// <summary>
    /// Created by a field initializer, so the host exists before the constructor body makes its
    /// first scene object.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly EntityStateManager<RecordingState> _manager;
    private readonly Chase _firstChase;

    public EntityStateManagerTests()
    {
        s_calls.Clear();
        var driver = new SceneObject("Driver");
        var patrol = driver.AddComponent<Patrol>(s => s.Label = "patrol");
        _firstChase = driver.AddComponent<Chase>(s => s.Label = "chase1");
        var secondChase = driver.AddComponent<Chase>(s => s.Label = "chase2");
        _manager = driver.AddComponent<EntityStateManager<RecordingState>>(m =>
        {
            m.InitialState = patrol;
            // The order matters: a change by type takes the first match, so chase1 is always
            // chosen before chase2.
            m.States = [patrol, _firstChase, secondChase];
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InitialStateIsEnteredOnTheFirstFrameThenTickedEveryFrame()
    {
        Assert.Empty(s_calls);
        _host.Step(2);

        Assert.Equal(["patrol.enter", "patrol.tick", "patrol.tick"], s_calls);
        Assert.True(_manager.IsCurrentState<Patrol>());
    }

    [Fact]
    public void ChangeBeforeTheFirstFrameSkipsTheInitialState()
    {
        // The change takes effect before any frame has run, and the first frame then finds a
        // current state and leaves the initial one alone.
        _manager.ChangeState<Chase>();
        _host.Step();

        Assert.Equal(["chase1.enter", "chase1.tick"], s_calls);
    }

    [Fact]
    public void DestroyedCurrentStateCountsAsNoneOnTheFirstFrame()
    {
        _manager.ChangeState<Chase>();
        // The manager must not go on with a destroyed state. The first frame treats it as no state
        // at all and falls back to the initial one.
        EngineObject.Destroy(_firstChase);
        _host.Step();

        Assert.Equal(["chase1.enter", "chase1.exit", "patrol.enter", "patrol.tick"], s_calls);
        Assert.True(_manager.IsCurrentState<Patrol>());
    }

    [Fact]
    public void ChangePicksTheFirstStateOfTheTypeInArrayOrder()
    {
        _host.Step();
        s_calls.Clear();

        _manager.ChangeState<Chase>();
        // Changing to the state that is already current is not skipped: it exits and enters again,
        // and does not move on to chase2.
        _manager.ChangeState<Chase>();

        Assert.Equal(["patrol.exit", "chase1.enter", "chase1.exit", "chase1.enter"], s_calls);
        Assert.Same(_firstChase, _manager.GetState<Chase>());
        Assert.True(_manager.IsCurrentState<Chase>());
        // The check accepts a base type too, so it is true for any recording state that is
        // current.
        Assert.True(_manager.IsCurrentState<RecordingState>());
    }

    [Fact]
    public void MissingStateThrowsAndKeepsTheCurrentOne()
    {
        _host.Step();
        s_calls.Clear();

        // The lookup has to fail before the current state is left; the log below shows a tick for
        // patrol but no exit.
        Assert.Throws<StateNotFoundException>(() => _manager.ChangeState<Flee>());
        Assert.Throws<StateNotFoundException>(() => _manager.GetState<Flee>());
        _host.Step();

        Assert.Equal(["patrol.tick"], s_calls);
        Assert.True(_manager.IsCurrentState<Patrol>());
    }

    [Fact]
    public void DisablingOrDestroyingTheManagerExitsNothing()
    {
        _host.Step();
        s_calls.Clear();

        // Disabling stops the ticks without an exit, and destroying the object with its states
        // adds none either. Cleanup placed in OnStateExit does not run on these paths.
        _manager.Enabled = false;
        _host.Step();
        EngineObject.Destroy(_manager.SceneObject);
        _host.Step();

        Assert.Empty(s_calls);
    }
}
