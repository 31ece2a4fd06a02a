using System.Numerics;
using Raylib_cs;

namespace Roadhaven.Engine;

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

    public StateControl LeftTrigger { get; }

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
            return;
        }
        LeftStick.SetValue(Stick(GamepadAxis.LeftX, GamepadAxis.LeftY));
        RightStick.SetValue(Stick(GamepadAxis.RightX, GamepadAxis.RightY));
        Dpad.SetValue(new Vector2(
            Down(GamepadButton.LeftFaceRight) - Down(GamepadButton.LeftFaceLeft),
            Down(GamepadButton.LeftFaceUp) - Down(GamepadButton.LeftFaceDown)));
        // Raylib reports triggers from -1 at rest to 1 fully pulled.
        LeftTrigger.SetValue((Raylib.GetGamepadAxisMovement(RaylibPad, GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        RightTrigger.SetValue((Raylib.GetGamepadAxisMovement(RaylibPad, GamepadAxis.RightTrigger) + 1f) * 0.5f);
        foreach (var (control, button) in _buttons) control.SetValue(Down(button));
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(RaylibPad, x), -Raylib.GetGamepadAxisMovement(RaylibPad, y));

    private static float Down(GamepadButton button) => Raylib.IsGamepadButtonDown(RaylibPad, button) ? 1f : 0f;
}
