using System.Numerics;
using Raylib_cs;

namespace Roadhaven.Engine.Input;

/// <summary>
/// A gamepad: "leftStick", "rightStick", "dpad" (each with x, y, up, down, left, right), "buttonSouth", "buttonEast",
/// "buttonWest", "buttonNorth", "leftShoulder", "rightShoulder", "leftTrigger", "rightTrigger" (0..1), "start",
/// "select", "leftStickPress", "rightStickPress". The physical pad reads Raylib's pad 0 with its y axes negated so up is
/// positive; the virtual pad holds what on-screen controls write.
/// </summary>
public sealed class Gamepad : InputDevice
{
    private const int RaylibPad = 0;
    private readonly (StateControl Control, GamepadButton Button)[] _buttons;
    private bool _leftTriggerReported;
    private bool _rightTriggerReported;

    internal Gamepad(string name, bool isVirtual) : base("Gamepad", name, isVirtual)
    {
        LeftStick = AddVector("leftStick");
        RightStick = AddVector("rightStick");
        Dpad = AddVector("dpad");
        LeftTrigger = AddButton("leftTrigger");
        RightTrigger = AddButton("rightTrigger");
        _buttons = new[]
        {
            (AddButton("buttonSouth"), GamepadButton.RightFaceDown),
            (AddButton("buttonEast"), GamepadButton.RightFaceRight),
            (AddButton("buttonWest"), GamepadButton.RightFaceLeft),
            (AddButton("buttonNorth"), GamepadButton.RightFaceUp),
            (AddButton("leftShoulder"), GamepadButton.LeftTrigger1),
            (AddButton("rightShoulder"), GamepadButton.RightTrigger1),
            (AddButton("start"), GamepadButton.MiddleRight),
            (AddButton("select"), GamepadButton.MiddleLeft),
            (AddButton("leftStickPress"), GamepadButton.LeftThumb),
            (AddButton("rightStickPress"), GamepadButton.RightThumb),
        };
    }

    public StateControl LeftStick { get; }

    public StateControl RightStick { get; }

    public StateControl Dpad { get; }

    /// <summary>The left trigger, 0 at rest to 1 fully pulled.</summary>
    public StateControl LeftTrigger { get; }

    /// <summary>The right trigger, 0 at rest to 1 fully pulled.</summary>
    public StateControl RightTrigger { get; }

    /// <summary>A button control by name ("buttonSouth"); null when there is none.</summary>
    public InputControl? Button(string name) => this[name];

    /// <summary>Whether a physical pad is connected; the virtual pad always is.</summary>
    public bool IsConnected { get; private set; }

    internal override void Poll()
    {
        IsConnected = Raylib.IsGamepadAvailable(RaylibPad);
        if (!IsConnected)
        {
            ResetValues();
            _leftTriggerReported = _rightTriggerReported = false;
            return;
        }
        LeftStick.SetValue(Stick(GamepadAxis.LeftX, GamepadAxis.LeftY));
        RightStick.SetValue(Stick(GamepadAxis.RightX, GamepadAxis.RightY));
        Dpad.SetValue(new Vector2(
            Down(GamepadButton.LeftFaceRight) - Down(GamepadButton.LeftFaceLeft),
            Down(GamepadButton.LeftFaceUp) - Down(GamepadButton.LeftFaceDown)));
        LeftTrigger.SetValue(Trigger(GamepadAxis.LeftTrigger, ref _leftTriggerReported));
        RightTrigger.SetValue(Trigger(GamepadAxis.RightTrigger, ref _rightTriggerReported));
        foreach (var (control, button) in _buttons) control.SetValue(Down(button));
    }

    /// <summary>
    /// Raylib reports a trigger from -1 at rest to 1 fully pulled, but 0 until the pad first sends it, which would read
    /// as half pulled: a trigger counts only once it has reported a value of its own.
    /// </summary>
    private static float Trigger(GamepadAxis axis, ref bool reported)
    {
        var raw = Raylib.GetGamepadAxisMovement(RaylibPad, axis);
        reported |= raw != 0f;
        return reported ? (raw + 1f) * 0.5f : 0f;
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(RaylibPad, x), -Raylib.GetGamepadAxisMovement(RaylibPad, y));

    private static float Down(GamepadButton button) => Raylib.IsGamepadButtonDown(RaylibPad, button) ? 1f : 0f;
}
