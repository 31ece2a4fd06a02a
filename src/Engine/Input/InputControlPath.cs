namespace Roadhaven.Engine.Input;

/// <summary>Control paths: "&lt;Layout&gt;/control[/sub]" names a control on every device of that layout.</summary>
public static class InputControlPath
{
    /// <summary>The controls that <paramref name="path"/> names on <paramref name="devices"/>; none when the path names nothing.</summary>
    public static List<InputControl> Resolve(string path, IEnumerable<InputDevice> devices)
    {
        var result = new List<InputControl>();
        if (!TrySplit(path, out var layout, out var control)) return result;
        foreach (var device in devices)
            if (device.MatchesLayout(layout) && device[control] is { } found) result.Add(found);
        return result;
    }

    /// <summary>Splits "&lt;Gamepad&gt;/leftStick" into "Gamepad" and "leftStick".</summary>
    public static bool TrySplit(string path, out string layout, out string control)
    {
        layout = control = string.Empty;
        if (string.IsNullOrEmpty(path) || path[0] != '<') return false;
        var close = path.IndexOf('>');
        if (close < 2 || close + 2 > path.Length || path[close + 1] != '/') return false;
        layout = path[1..close];
        control = path[(close + 2)..];
        return control.Length > 0;
    }
}
