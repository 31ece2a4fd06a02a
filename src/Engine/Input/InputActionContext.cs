using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>What a started, performed or cancelled callback receives: the action, the phase and the value at that moment.</summary>
public readonly struct InputActionContext
{
    private readonly Vector2 _value;

    internal InputActionContext(InputAction action, InputActionPhase phase, InputControl? control, Vector2 value)
    {
        Action = action;
        Phase = phase;
        Control = control;
        _value = value;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    /// <summary>The control that drove the action, or null when it was cancelled by disabling.</summary>
    public InputControl? Control { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value as float, <see cref="Vector2"/> or bool.</summary>
    public T ReadValue<T>() where T : struct => InputValue.Convert<T>(_value, Action.PressPoint);

    /// <summary>Whether the value is past the action's press point.</summary>
    public bool ReadValueAsButton() => _value.Length() >= Action.PressPoint;
}
