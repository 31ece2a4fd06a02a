using System.Globalization;
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>
/// A line at the foot of the settings scene that shows what a small check map reads from the keyboard, mouse and
/// gamepad: a WASD and arrow move, the mouse or right stick look, and a button on space, the left mouse button or south.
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
        label.Text = string.Create(CultureInfo.InvariantCulture,
            $"Move {Show(_move.ReadValue<Vector2>())}   Look {Show(_look.ReadValue<Vector2>())}   Press {(_press.IsPressed() ? "held" : "up")} ({_presses})   {_move.ActiveControl?.Device.Name ?? _look.ActiveControl?.Device.Name ?? string.Empty}");
    }

    private void OnPressStarted(InputActionContext context) => _presses++;

    private static string Show(Vector2 value) => string.Create(CultureInfo.InvariantCulture, $"({value.X:F2}, {value.Y:F2})");
}
