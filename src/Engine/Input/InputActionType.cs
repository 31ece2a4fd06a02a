namespace Roadhaven.Engine.Input;

/// <summary>How an action turns its controls into callbacks.</summary>
public enum InputActionType
{
    /// <summary>Starts and performs on actuation and on each change of value; cancels when the value returns to zero.</summary>
    Value,
    /// <summary>Starts on actuation, performs when the press point is crossed, cancels on release.</summary>
    Button,
}
