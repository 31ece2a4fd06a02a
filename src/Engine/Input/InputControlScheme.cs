namespace Roadhaven.Engine.Input;

/// <summary>A control scheme: a name, the binding group its bindings carry and the devices it expects.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<InputDeviceRequirement> Devices)
{
    /// <summary>Whether a device of this scheme is of <paramref name="device"/>'s layout.</summary>
    public bool SupportsDevice(InputDevice device) =>
        Devices.Any(d => device.MatchesLayout(d.ControlPath.Trim('<', '>')));
}

/// <summary>One device of a control scheme, such as "&lt;Keyboard&gt;", and whether the scheme works without it.</summary>
public readonly record struct InputDeviceRequirement(string ControlPath, bool IsOptional);
