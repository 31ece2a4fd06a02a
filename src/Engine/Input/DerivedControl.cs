using System.Numerics;

namespace Roadhaven.Engine;

/// <summary>A scalar read from another control, such as a stick's x axis or its up direction.</summary>
public sealed class DerivedControl : InputControl
{
    private readonly Func<float> _read;

    internal DerivedControl(InputDevice device, string name, Func<float> read) : base(device, name) => _read = read;

    public override bool IsVector => false;

    public override Vector2 ReadValue() => new(_read(), 0f);
}
