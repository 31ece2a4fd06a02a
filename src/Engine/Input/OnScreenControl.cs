using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Input;

/// <summary>
/// The base of on-screen controls: while enabled it writes values to the virtual control named by its control path
/// ("&lt;Gamepad&gt;/leftStick", "&lt;Touchscreen&gt;/touch9/delta"), which actions bound to that path then read.
/// Disabling it sets the control back to zero.
/// </summary>
public abstract class OnScreenControl : Behaviour
{
    private InputControl? _control;

    /// <summary>The path of the virtual control that receives the value; deriving controls keep it in their own field.</summary>
    protected abstract string ControlPathInternal { get; set; }

    /// <summary>The path of the virtual control that receives the value.</summary>
    public string ControlPath
    {
        get => ControlPathInternal;
        set
        {
            ControlPathInternal = value;
            if (IsActiveAndEnabled) Bind();
        }
    }

    /// <summary>The control written while enabled, or null.</summary>
    public InputControl? Control => _control;

    /// <summary>Writes a scalar to the control; nothing while disabled or when the path names no virtual control.</summary>
    protected void SendValueToControl(float value) => _control?.SetValue(value);

    /// <summary>Writes a 2D value to the control; nothing while disabled or when the path names no virtual control.</summary>
    protected void SendValueToControl(Vector2 value) => _control?.SetValue(value);

    /// <summary>Finds the control; deriving controls call the base first.</summary>
    protected internal override void OnEnable() => Bind();

    /// <summary>Sets the control back to zero and lets it go; deriving controls call the base first.</summary>
    protected internal override void OnDisable()
    {
        _control?.SetValue(Vector2.Zero);
        _control = null;
    }

    private void Bind()
    {
        _control?.SetValue(Vector2.Zero);
        _control = InputSystem.FindVirtualControl(ControlPathInternal);
        if (_control is null) Log.Warning($"The on-screen control path '{ControlPathInternal}' names no virtual control.", this);
    }
}
