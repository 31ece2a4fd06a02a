using Roadhaven.Engine.Core;

namespace Orvanta.Patterns.State;

/// <summary>
/// A component that runs a state machine over state components: the initial state on the first frame unless a caller
/// changed the state earlier, a tick every frame. It has no exit step of its own when disabled or destroyed.
/// </summary>
public class EntityStateManager<T> : Behaviour where T : EntityState
{
    private StateManager<T>? _stateManager;
    private T? _currentState;

    /// <summary>The state entered on the first frame.</summary>
    public T? InitialState { get; set; }

    /// <summary>The states the machine can change to, searched in array order.</summary>
    public T[] States { get; set; } = [];

    private StateManager<T> Machine =>
        _stateManager ?? throw new InvalidOperationException($"{GetType().Name} on {Name} changes state only after it woke.");

    /// <summary>Creates the machine; deriving classes that override it call it first.</summary>
    protected override void OnWake() => _stateManager = new StateManager<T>();

    /// <summary>Enters the initial state unless a state is already current; deriving classes that override it call it first.</summary>
    protected override void OnFirstFrame()
    {
        if (Machine.CurrentState.Exists()) return;
        _currentState = InitialState;
        Machine.ChangeState(InitialState);
    }

    /// <summary>Ticks the current state; deriving classes that override it call it first.</summary>
    protected override void OnFrame() => Machine.Tick();

    /// <summary>Changes to the first state in <see cref="States"/> that is a <typeparamref name="TState"/>.</summary>
    /// <exception cref="StateNotFoundException">No state is a <typeparamref name="TState"/>; the current state stays.</exception>
    public void ChangeState<TState>() where TState : T
    {
        var state = GetState<TState>();
        _currentState = state;
        Machine.ChangeState(state);
    }

    /// <summary>The first state in <see cref="States"/> that is a <typeparamref name="TState"/>.</summary>
    /// <exception cref="StateNotFoundException">No state is a <typeparamref name="TState"/>.</exception>
    public TState GetState<TState>() where TState : T
    {
        foreach (var state in States)
            if (state is TState match)
                return match;
        throw new StateNotFoundException();
    }

    /// <summary>Whether the state last chosen through this component is a <typeparamref name="TState"/>.</summary>
    public bool IsCurrentState<TState>() where TState : T => _currentState is TState;
}

/// <summary>The entity state machine over every kind of <see cref="EntityState"/>.</summary>
public class EntityStateManager : EntityStateManager<EntityState>
{
}
