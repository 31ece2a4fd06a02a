namespace Orvanta.Patterns.State;

/// <summary>Thrown when an entity state machine has no state of the asked type.</summary>
public sealed class StateNotFoundException : Exception
{
}
