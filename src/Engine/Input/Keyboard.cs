using Raylib_cs;

namespace Roadhaven.Engine.Input;

/// <summary>The keyboard: one button control per <see cref="Key"/>, named as in "&lt;Keyboard&gt;/w" or "&lt;Keyboard&gt;/leftShift".</summary>
public sealed class Keyboard : InputDevice
{
    private readonly (StateControl Control, KeyboardKey RaylibKey)[] _keys;
    private readonly HashSet<KeyboardKey> _pressedSincePoll = new();

    internal Keyboard() : base("Keyboard", "Keyboard", isVirtual: false)
    {
        _keys = Enum.GetValues<Key>().Select(k => (AddButton(ControlName(k)), RaylibKey(k))).ToArray();
    }

    /// <summary>The button control of a key.</summary>
    public StateControl this[Key key] => _keys[(int)key].Control;

    /// <summary>Presses or releases a key (tests).</summary>
    public void SetKey(Key key, bool down) => this[key].SetValue(down ? 1f : 0f);

    /// <summary>Whether the key is held.</summary>
    public bool IsDown(Key key) => this[key].ReadValue().X >= InputAction.DefaultPressPoint;

    internal override void Poll()
    {
        // A tap whose press and release both came since the last frame leaves the key up, but raylib's queue of
        // presses still holds it: such a key reads as down for this one frame, so the tap is not lost.
        _pressedSincePoll.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressedSincePoll.Add((KeyboardKey)key);
        foreach (var (control, raylibKey) in _keys)
            control.SetValue(Raylib.IsKeyDown(raylibKey) || _pressedSincePoll.Contains(raylibKey) ? 1f : 0f);
    }

    /// <summary>The control name of a key: "w", "1", "space", "leftShift", "upArrow", "f1".</summary>
    public static string ControlName(Key key)
    {
        if (key is >= Key.Digit0 and <= Key.Digit9) return ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = key.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static KeyboardKey RaylibKey(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftCtrl => KeyboardKey.LeftControl,
        Key.RightCtrl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };
}
