using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>A control that holds its own value: set by the device when it reads the hardware, or by tests and on-screen controls.</summary>
public sealed class StateControl : InputControl
{
    private Vector2 _value;
    private readonly bool _isVector;

    internal StateControl(InputDevice device, string name, bool isVector) : base(device, name) => _isVector = isVector;

    public override bool IsVector => _isVector;

    public override bool IsWritable => true;

    public override Vector2 ReadValue() => _value;

    public override void SetValue(Vector2 value) => _value = _isVector ? value : new Vector2(value.X, 0f);
}
