using Roadhaven.Engine.Core;

namespace Orvanta.Patterns.State;

/// <summary>A state that is a component, run by an <see cref="EntityStateManager{T}"/> on the same object or another.</summary>
public abstract class EntityState : Behaviour, IState
{
    public virtual void OnStateEnter() { }

    public virtual void OnStateTick() { }

    public virtual void OnStateExit() { }
}
