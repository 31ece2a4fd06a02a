using System.Globalization;
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>
/// A line at the foot of the settings scene that says in words what a small check map reads from the keyboard, mouse
/// and gamepad: a WASD and arrow move, the mouse or right stick look, and a button on space, the left mouse button or
/// south, with the device that moved last.
/// </summary>
public sealed class InputCheckPanel : Behaviour
{
    private InputActionAsset? _asset;
    private InputAction? _move;
    private InputAction? _look;
    private InputAction? _press;
    private int _presses;

    public Label? label;

    protected override void OnWake()
    {
        _asset = new InputActionAsset("InputCheck");
        var map = _asset.AddMap("Check");
        _move = map.AddAction("Move", InputActionType.Value, "Vector2", initialStateCheck: true);
        _move.AddCompositeBinding("2DVector(mode=1)")
            .With("up", "<Keyboard>/w").With("down", "<Keyboard>/s").With("left", "<Keyboard>/a").With("right", "<Keyboard>/d")
            .With("up", "<Keyboard>/upArrow").With("down", "<Keyboard>/downArrow").With("left", "<Keyboard>/leftArrow").With("right", "<Keyboard>/rightArrow");
        _move.AddBinding("<Gamepad>/leftStick", "StickDeadzone");
        _look = map.AddAction("Look", InputActionType.Value, "Vector2", initialStateCheck: true);
        _look.AddBinding("<Mouse>/delta", "ScaleVector2(x=0.5,y=0.5)");
        _look.AddBinding("<Gamepad>/rightStick", "StickDeadzone,ScaleVector2(x=10,y=10)");
        _press = map.AddAction("Press");
        _press.AddBinding("<Keyboard>/space");
        _press.AddBinding("<Mouse>/leftButton");
        _press.AddBinding("<Gamepad>/buttonSouth");
        _press.Started += OnPressStarted;
        _asset.Enable();
    }

    protected override void OnDestroyed()
    {
        if (_press is not null) _press.Started -= OnPressStarted;
        _asset?.Disable();
    }

    protected override void OnFrame()
    {
        if (label is null || _move is null || _look is null || _press is null) return;
        var device = _move.ActiveControl?.Device.Name ?? _look.ActiveControl?.Device.Name;
        label.Text = string.Create(CultureInfo.InvariantCulture,
            $"Move: {Direction(_move.ReadValue<Vector2>(), "forward", "back")}   Look: {Direction(_look.ReadValue<Vector2>(), "up", "down")}   Button: {(_press.IsPressed() ? "held" : "up")}, pressed {(_presses == 1 ? "once" : _presses + " times")}{(device is null ? string.Empty : "   with the " + device)}");
    }

    private void OnPressStarted(InputActionContext context) => _presses++;

    /// <summary>A reading in words: "still", or the way it points, such as "forward left".</summary>
    private static string Direction(Vector2 value, string up, string down)
    {
        const float threshold = 0.3f;
        var vertical = value.Y > threshold ? up : value.Y < -threshold ? down : null;
        var horizontal = value.X > threshold ? "right" : value.X < -threshold ? "left" : null;
        return (vertical, horizontal) switch
        {
            (null, null) => "still",
            (null, _) => horizontal!,
            (_, null) => vertical,
            _ => vertical + " " + horizontal,
        };
    }
}
