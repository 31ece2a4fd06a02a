namespace Orvanta.Patterns.State;

/// <summary>A plain state machine over state objects; changes are synchronous.</summary>
public class StateManager<T> where T : IState
{
    /// <summary>The current state, or null.</summary>
    public T? CurrentState { get; private set; }

    /// <summary>Exits the current state, then enters <paramref name="state"/> (null leaves none current); the current one too.</summary>
    public void ChangeState(T? state)
    {
        CurrentState?.OnStateExit();
        CurrentState = state;
        state?.OnStateEnter();
    }

    /// <summary>Ticks the current state, if any.</summary>
    public void Tick() => CurrentState?.OnStateTick();

    /// <summary>Whether <paramref name="state"/> is the very object that is current.</summary>
    public bool IsCurrentState(T state) => ReferenceEquals(CurrentState, state);

    /// <summary>Whether the current state is a <typeparamref name="TState"/>.</summary>
    public bool IsCurrentState<TState>() where TState : T => CurrentState is TState;
}

/// <summary>The non-generic name of the state machine family.</summary>
public class StateManager
{
}
