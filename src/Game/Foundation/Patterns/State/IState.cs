namespace Orvanta.Patterns.State;

/// <summary>A state of a <see cref="StateManager{T}"/>: entered, ticked while current, exited.</summary>
public interface IState
{
    void OnStateEnter();

    void OnStateTick();

    void OnStateExit();
}
