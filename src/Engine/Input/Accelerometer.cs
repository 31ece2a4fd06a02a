using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>The device's accelerometer; a desktop has none, so it reads zero unless a test sets a value.</summary>
public sealed class Accelerometer : InputDevice
{
    private readonly StateControl _x;
    private readonly StateControl _y;
    private readonly StateControl _z;

    internal Accelerometer() : base("Accelerometer", "Accelerometer", isVirtual: true)
    {
        _x = AddAxis("acceleration/x");
        _y = AddAxis("acceleration/y");
        _z = AddAxis("acceleration/z");
    }

    /// <summary>The acceleration in g along the device's axes.</summary>
    public Vector3 Acceleration
    {
        get => new(_x.ReadValue().X, _y.ReadValue().X, _z.ReadValue().X);
        set
        {
            _x.SetValue(value.X);
            _y.SetValue(value.Y);
            _z.SetValue(value.Z);
        }
    }
}
