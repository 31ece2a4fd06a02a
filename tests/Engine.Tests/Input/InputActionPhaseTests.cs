/*
 * Tests when an input action starts, performs and cancels as its control moves. MakeAction builds
 * an asset with one bound action, and a recorder subscribes to its three callbacks. The tests then
 * set a device value, step the host so the action sees it, and compare that frame's callbacks, or
 * the action's own state, with what is expected. Setting a value alone changes nothing until the
 * step.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Engine.Tests.Input;

public sealed class InputActionPhaseTests
{
    /// <summary>Records callbacks per frame as "S", "P", "C" strings.</summary>
    private sealed class Recorder
    {
        private readonly List<string> _current = new();

        public Recorder(InputAction action)
        {
            action.Started += _ => _current.Add("S");
            action.Performed += _ => _current.Add("P");
            action.Canceled += _ => _current.Add("C");
        }

        /// <summary>
        /// Empties the list as it reads, so each call returns just what came since the last one, or
        /// an empty string for a quiet frame.
        /// </summary>
        public string TakeFrame()
        {
            var text = string.Join(",", _current);
            _current.Clear();
            return text;
        }
    }

    private static InputAction MakeAction(InputActionType type, string path, bool initialStateCheck = false)
    {
        var asset = new InputActionAsset("Test");
        var action = asset.AddMap("Map").AddAction("Action", type, type == InputActionType.Button ? "Button" : "Vector2", initialStateCheck: initialStateCheck);
        action.AddBinding(path);
        return action;
    }

    /// <summary>
    /// A pull of 0.2 starts the action and 0.5 performs it; once performed, 0.4 still holds and 0.3
    /// cancels. After a cancel the trigger must come back to zero before it can start again: in
    /// "0.6 0.2 0.6 0 0.6" the second 0.6 is silent and the third gives S,P.
    /// </summary>
    [Theory]
    [InlineData("1 1 0", "S,P| |C")]
    [InlineData("0.3 0", "S|C")]
    [InlineData("0.3 0.6 0.4 0.3 0", "S|P| |C| ")]
    [InlineData("0.6 0.2 0.6 0 0.6", "S,P|C| | |S,P")]
    [InlineData("0.2 0.2 0.5", "S| |P")]
    public void Button_phases_follow_the_trigger(string actuations, string expected)
    {
        using var host = new TestHost();
        var action = MakeAction(InputActionType.Button, "<Gamepad>/rightTrigger");
        var recorder = new Recorder(action);
        action.Enable();
        var frames = new List<string>();
        foreach (var value in actuations.Split(' ').Select(float.Parse))
        {
            InputSystem.Gamepad.RightTrigger.SetValue(value);
            host.Step();
            // A quiet frame becomes a single space, so it keeps a visible place between the bars.
            frames.Add(recorder.TakeFrame() is { Length: > 0 } text ? text : " ");
        }
        Assert.Equal(expected, string.Join("|", frames));
    }

    [Fact]
    public void Value_action_performs_on_each_change_and_cancels_at_zero()
    {
        using var host = new TestHost();
        var action = MakeAction(InputActionType.Value, "<Gamepad>/leftStick");
        var recorder = new Recorder(action);
        var performedValues = new List<Vector2>();
        action.Performed += c => performedValues.Add(c.ReadValue<Vector2>());
        action.Enable();
        var frames = new List<string>();
        // The repeated 0.5 is silent because nothing changed, and the second 0 because the action
        // has already been canceled.
        foreach (var y in new[] { 0.5f, 0.5f, 1f, 0f, 0f })
        {
            InputSystem.Gamepad.LeftStick.SetValue(new Vector2(0f, y));
            host.Step();
            frames.Add(recorder.TakeFrame() is { Length: > 0 } text ? text : " ");
        }
        Assert.Equal("S,P| |P|C| ", string.Join("|", frames));
        Assert.Equal(new[] { new Vector2(0, 0.5f), new Vector2(0, 1f) }, performedValues);
        Assert.Equal(Vector2.Zero, action.ReadValue<Vector2>());
    }

    /// <summary>
    /// A button without the check ignores a key already held until it is pressed anew; a Value
    /// action counts it at once even with the flag off.
    /// </summary>
    [Theory]
    [InlineData(InputActionType.Button, false, "", "S,P")]
    [InlineData(InputActionType.Button, true, "S,P", "")]
    [InlineData(InputActionType.Value, false, "S,P", "")]
    public void A_control_held_before_enabling_counts_only_with_an_initial_state_check(InputActionType type, bool initialStateCheck, string firstFrame, string afterRepress)
    {
        using var host = new TestHost();
        var action = MakeAction(type, "<Keyboard>/space", initialStateCheck);
        var recorder = new Recorder(action);
        InputSystem.Keyboard.SetKey(Key.Space, true);
        host.Step();
        action.Enable();
        host.Step();
        Assert.Equal(firstFrame, recorder.TakeFrame());
        // The held state is reported even where no callback came, as in the first row.
        Assert.True(action.IsPressed());

        InputSystem.Keyboard.SetKey(Key.Space, false);
        host.Step();
        // Drops the callbacks of the release, leaving only those of the new press.
        recorder.TakeFrame();
        InputSystem.Keyboard.SetKey(Key.Space, true);
        host.Step();
        Assert.Equal(firstFrame.Length > 0 ? "S,P" : afterRepress, recorder.TakeFrame());
    }

    [Fact]
    public void Disabling_an_action_in_progress_cancels_it_at_once()
    {
        using var host = new TestHost();
        var action = MakeAction(InputActionType.Button, "<Mouse>/leftButton");
        var recorder = new Recorder(action);
        action.Enable();
        InputSystem.Mouse.LeftButton.SetValue(1f);
        host.Step();
        Assert.Equal("S,P", recorder.TakeFrame());

        action.Disable();
        // No step lies in between: the cancel comes from within Disable.
        Assert.Equal("C", recorder.TakeFrame());
        Assert.Equal(InputActionPhase.Disabled, action.Phase);
        Assert.False(action.IsPressed());
        Assert.Equal(0f, action.ReadValue<float>());
        // The button is still held here, so a quiet step shows that a disabled action ignores its
        // control.
        host.Step();
        Assert.Equal(string.Empty, recorder.TakeFrame());
    }

    [Fact]
    public void A_handler_that_disables_its_action_stops_the_remaining_callbacks()
    {
        using var host = new TestHost();
        var action = MakeAction(InputActionType.Button, "<Keyboard>/f");
        var performed = 0;
        // A full press would start and perform in the same frame; disabling in between must stop
        // the second callback.
        action.Started += _ => action.Disable();
        action.Performed += _ => performed++;
        action.Enable();
        InputSystem.Keyboard.SetKey(Key.F, true);
        host.Step();
        Assert.Equal(0, performed);
        Assert.False(action.Enabled);
    }

    [Fact]
    public void Pressed_and_released_this_frame_follow_the_press_point()
    {
        using var host = new TestHost();
        var action = MakeAction(InputActionType.Button, "<Keyboard>/r");
        action.Enable();
        InputSystem.Keyboard.SetKey(Key.R, true);
        host.Step();
        Assert.True(action.WasPressedThisFrame());
        Assert.True(action.WasPerformedThisFrame());
        // The key is still down: the this-frame flag lasts one frame, while IsPressed follows the
        // held key.
        host.Step();
        Assert.False(action.WasPressedThisFrame());
        Assert.True(action.IsPressed());
        InputSystem.Keyboard.SetKey(Key.R, false);
        host.Step();
        Assert.True(action.WasReleasedThisFrame());
        Assert.False(action.IsPressed());
    }
}
