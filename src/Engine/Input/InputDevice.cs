using System.Numerics;

namespace Roadhaven.Engine.Input;

/// <summary>
/// A device with named controls. Physical devices read Raylib each frame while a window is open; virtual devices hold
/// what on-screen controls wrote. Tests set control values directly.
/// </summary>
public abstract class InputDevice
{
    private readonly Dictionary<string, InputControl> _controls = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<InputControl> _ordered = new();

    protected InputDevice(string layout, string name, bool isVirtual)
    {
        Layout = layout;
        Name = name;
        IsVirtual = isVirtual;
    }

    /// <summary>The layout that control paths name in angle brackets, such as "Gamepad".</summary>
    public string Layout { get; }

    /// <summary>A name for logs, unique among the devices of a run.</summary>
    public string Name { get; }

    /// <summary>Whether on-screen controls write this device instead of hardware.</summary>
    public bool IsVirtual { get; }

    /// <summary>The controls in the order they were added.</summary>
    public IReadOnlyList<InputControl> Controls => _ordered;

    /// <summary>The control at <paramref name="path"/> below the device ("leftStick", "dpad/up"), or null; case does not matter.</summary>
    public InputControl? this[string path] => _controls.GetValueOrDefault(path.Trim('/'));

    /// <summary>Reads the hardware; called once per frame only while a window is open.</summary>
    internal virtual void Poll() { }

    /// <summary>Whether the device answers to a layout name in a control path.</summary>
    public virtual bool MatchesLayout(string layout) => string.Equals(layout, Layout, StringComparison.OrdinalIgnoreCase);

    /// <summary>Sets every writable control back to zero.</summary>
    public void ResetValues()
    {
        foreach (var control in _ordered)
            if (control is StateControl) control.SetValue(Vector2.Zero);
    }

    protected StateControl AddButton(string name) => Add(new StateControl(this, name, isVector: false));

    protected StateControl AddAxis(string name) => Add(new StateControl(this, name, isVector: false));

    /// <summary>Adds a 2D control with its x and y axes (writable through) and its up, down, left and right directions as sub-controls.</summary>
    protected StateControl AddVector(string name)
    {
        var vector = Add(new StateControl(this, name, isVector: true));
        Add(new DerivedControl(this, name + "/x", () => vector.ReadValue().X, x => vector.SetValue(vector.ReadValue() with { X = x })));
        Add(new DerivedControl(this, name + "/y", () => vector.ReadValue().Y, y => vector.SetValue(vector.ReadValue() with { Y = y })));
        Add(new DerivedControl(this, name + "/up", () => MathF.Max(0f, vector.ReadValue().Y)));
        Add(new DerivedControl(this, name + "/down", () => MathF.Max(0f, -vector.ReadValue().Y)));
        Add(new DerivedControl(this, name + "/left", () => MathF.Max(0f, -vector.ReadValue().X)));
        Add(new DerivedControl(this, name + "/right", () => MathF.Max(0f, vector.ReadValue().X)));
        return vector;
    }

    private T Add<T>(T control) where T : InputControl
    {
        _controls.Add(control.Name, control);
        _ordered.Add(control);
        return control;
    }

    public override string ToString() => Name;
}
