namespace Roadhaven.Engine.Input;

/// <summary>Where an action stands between its callbacks.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
