/*
 * Checks that on-screen sticks and buttons write to the virtual gamepad, leave the physical
 * devices alone and give up their value when disabled. TestStick opens the protected members of
 * OnScreenControl to the tests, while OnScreenButton is driven through its pointer events. An
 * action bound to "<Gamepad>" sees the written value after the host's next step, but the virtual
 * device itself can be read at once.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.Input;

public sealed class OnScreenControlTests
{
    private sealed class TestStick : OnScreenControl
    {
        /// <summary>
        /// A test that needs another path sets it in the AddComponent callback, before it sends
        /// anything.
        /// </summary>
        public string Path = "<Gamepad>/leftStick";

        protected override string ControlPathInternal
        {
            get => Path;
            set => Path = value;
        }

        public void Send(Vector2 value) => SendValueToControl(value);
    }

    [Fact]
    public void On_screen_controls_write_the_virtual_device_and_reset_it_when_disabled()
    {
        using var host = new TestHost();
        var move = new InputActionAsset("Test").AddMap("Map").AddAction("Move", InputActionType.Value, "Vector2");
        move.AddBinding("<Gamepad>/leftStick");
        move.Enable();
        var stick = new SceneObject("Stick").AddComponent<TestStick>();
        stick.Send(new Vector2(0f, 0.8f));
        host.Step();
        Assert.Equal(new Vector2(0f, 0.8f), move.ReadValue<Vector2>());
        Assert.Equal(Vector2.Zero, InputSystem.Gamepad.LeftStick.ReadValue());

        // The reset is immediate: the virtual stick reads zero before any step. A later Send from
        // the disabled stick must not bring the action back to life.
        stick.Enabled = false;
        Assert.Equal(Vector2.Zero, InputSystem.VirtualGamepad.LeftStick.ReadValue());
        stick.Send(Vector2.One);
        host.Step();
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.Equal(InputActionPhase.Waiting, move.Phase);
    }

    [Fact]
    public void An_on_screen_button_holds_its_value_until_the_last_pointer_lets_go()
    {
        using var host = new TestHost();
        var pad = new SceneObject("Steer Left").AddComponent<OnScreenButton>(b =>
        {
            // The path names one axis of the stick, so pressing writes -1 to X alone.
            b.ControlPath = "<Gamepad>/leftStick/x";
            b.PressedValue = -1f;
        });
        pad.OnPointerDown(new PointerEventData(0));
        pad.OnPointerDown(new PointerEventData(1));
        Assert.Equal(-1f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);
        // Pointer 1 is still down, so lifting pointer 0 must not release the button.
        pad.OnPointerUp(new PointerEventData(0));
        Assert.Equal(-1f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);
        pad.OnPointerUp(new PointerEventData(1));
        Assert.Equal(0f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);

        pad.OnPointerDown(new PointerEventData(0));
        // No pointer-up arrives here; disabling has to forget the held pointer as well as reset
        // the axis.
        pad.Enabled = false;
        Assert.Equal(0f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);
        Assert.False(pad.IsHeld);
    }

    [Fact]
    public void A_path_without_a_virtual_control_is_logged_and_writes_nothing()
    {
        using var host = new TestHost();
        // The keyboard has no virtual counterpart, so the control stays null and Send changes
        // nothing, not even the real W key.
        var stick = new SceneObject("Stick").AddComponent<TestStick>(s => s.Path = "<Keyboard>/w");
        stick.Send(Vector2.One);
        Assert.Null(stick.Control);
        Assert.True(host.Logged("names no virtual control", LogLevel.Warning));
        Assert.Equal(Vector2.Zero, InputSystem.Keyboard[Key.W].ReadValue());
    }

    [Fact]
    public void The_accelerometer_reads_zero_on_the_desktop()
    {
        using var host = new TestHost();
        host.Step();
        Assert.Equal(Vector3.Zero, InputSystem.Accelerometer.Acceleration);
    }
}
