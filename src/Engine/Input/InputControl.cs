using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>
/// One control of a device (a key, a button, a stick, a pointer delta). Every value is held as a 2D vector; scalar
/// controls use its x. Actuation is the size of the value: |x| for scalars, the length for vectors.
/// </summary>
public abstract class InputControl
{
    protected InputControl(InputDevice device, string name)
    {
        Device = device;
        Name = name;
    }

    /// <summary>The device this control belongs to.</summary>
    public InputDevice Device { get; }

    /// <summary>The control's path below its device, such as "leftStick" or "dpad/up".</summary>
    public string Name { get; }

    /// <summary>The full path, such as "&lt;Gamepad&gt;/leftStick".</summary>
    public string Path => $"<{Device.Layout}>/{Name}";

    /// <summary>Whether the value has two axes.</summary>
    public abstract bool IsVector { get; }

    /// <summary>The current value; scalars in x.</summary>
    public abstract Vector2 ReadValue();

    /// <summary>How far the control is actuated: |x| for scalars, the length for vectors.</summary>
    public float Magnitude => IsVector ? ReadValue().Length() : MathF.Abs(ReadValue().X);

    /// <summary>Whether tests and on-screen controls may set the value.</summary>
    public virtual bool IsWritable => false;

    /// <summary>Sets the value (tests, virtual devices); a control read from another control cannot be written.</summary>
    public virtual void SetValue(Vector2 value) =>
        throw new InvalidOperationException($"The control {Path} follows another control and cannot be written.");

    /// <summary>Sets a scalar value.</summary>
    public void SetValue(float value) => SetValue(new Vector2(value, 0f));

    public override string ToString() => Path;
}
