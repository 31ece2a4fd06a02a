using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>A scalar read from another control, such as a stick's x axis or its up direction; an axis may also be written through.</summary>
public sealed class DerivedControl : InputControl
{
    private readonly Func<float> _read;
    private readonly Action<float>? _write;

    internal DerivedControl(InputDevice device, string name, Func<float> read, Action<float>? write = null) : base(device, name)
    {
        _read = read;
        _write = write;
    }

    public override bool IsVector => false;

    public override bool IsWritable => _write is not null;

    public override Vector2 ReadValue() => new(_read(), 0f);

    public override void SetValue(Vector2 value)
    {
        if (_write is null) base.SetValue(value);
        else _write(value.X);
    }
}
