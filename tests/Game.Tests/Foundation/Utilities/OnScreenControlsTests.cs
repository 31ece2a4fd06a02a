/*
 * Checks on-screen controls by scripting fingers and reading both the control's own value and the
 * virtual device it feeds. Helpers build a host, a touch canvas and one control, then step a frame
 * so the control is ready before the first finger lands. A test then alternates finger changes
 * with steps, because a change takes effect when a frame processes it. The helpers hand the host
 * to the test, which must dispose it.
 */
using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class OnScreenControlsTests
{
    // A 1280 × 720 headless screen: the canvas centre is at (640, 360) in screen pixels.
    private static readonly Vector2 s_centre = new(640f, 360f);

    private sealed class Touch
    {
        public Touch()
        {
            // Replaces the interface's input source with the scripted one. Property initialisers
            // run before this body, so Input already exists. The helpers create the host first and
            // this object after it.
            UISystem.Input = Input;
            Canvas = RectTransform.Create("Canvas");
            Canvas.SceneObject.AddComponent<Canvas>();
        }

        public ScriptedUIInput Input { get; } = new();

        public RectTransform Canvas { get; }

        /// <summary>A hit-taking element of 600 canvas units (400 pixels) square in the middle of the screen.</summary>
        public RectTransform Element(string name)
        {
            var rect = RectTransform.Create(name, Canvas);
            rect.SetSize(new Vector2(600f, 600f));
            rect.SceneObject.AddComponent<Image>();
            return rect;
        }
    }

    /// <summary>
    /// Angles run clockwise from straight up: 0 gives a point above the centre and 90 a point to
    /// its right.
    /// </summary>
    private static Vector2 OnCircle(float degreesFromUp, float radius) =>
        s_centre + radius * new Vector2(MathF.Sin(degreesFromUp * MathF.PI / 180f), MathF.Cos(degreesFromUp * MathF.PI / 180f));

    private static (TestHost Host, Touch Touch, OnScreenSteeringWheel Wheel) Wheel()
    {
        var host = new TestHost();
        var touch = new Touch();
        var element = touch.Element("Wheel");
        var wheel = element.SceneObject.AddComponent<OnScreenSteeringWheel>(w =>
        {
            w.steeringWheelGraphic = element.SceneObject.GetComponent<Image>();
            // The path is set in the configure callback, as are the other fields, so the control
            // has them from the start.
            w.m_ControlPath = "<Gamepad>/leftStick/x";
        });
        host.Step();
        return (host, touch, wheel);
    }

    /// <summary>
    /// Presses at the start angle and moves in steps of 15 degrees, one frame each. Small steps
    /// keep the direction of turn clear, so a drag can go past a full circle and be added up.
    /// </summary>
    private static void DragAround(TestHost host, Touch touch, float fromDegrees, float toDegrees, float radius = 150f)
    {
        touch.Input.Press(0, OnCircle(fromDegrees, radius));
        host.Step();
        var step = MathF.Sign(toDegrees - fromDegrees) * 15f;
        // The 0.01 keeps the last step in the loop if repeated adding overshoots the end angle
        // slightly.
        for (var a = fromDegrees + step; MathF.Abs(a - fromDegrees) <= MathF.Abs(toDegrees - fromDegrees) + 0.01f; a += step)
        {
            touch.Input.Move(0, OnCircle(a, radius));
            host.Step();
        }
    }

    [Fact]
    public void Dragging_from_the_top_to_the_right_edge_turns_the_wheel_a_quarter()
    {
        var (host, touch, wheel) = Wheel();
        using (host)
        {
            DragAround(host, touch, 0f, 90f);
            // Full lock is 400 degrees, so a quarter turn gives 90 / 400 = 0.225.
            Assert.Equal(90f / 400f, wheel.GetClampedValue(), 3);
            Assert.Equal(90f / 400f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X, 3);
            // A clockwise turn is a negative Z rotation. The engine reports it as 270, so 360 is
            // taken off to get -90.
            Assert.Equal(-90f, wheel.steeringWheelGraphic!.Transform.LocalEulerAngles.Z - 360f, 1);
        }
    }

    [Fact]
    public void A_finger_near_the_centre_does_not_turn_the_wheel()
    {
        var (host, touch, wheel) = Wheel();
        using (host)
        {
            // At 15 pixels from the centre a small slip would mean a large angle, so the wheel
            // ignores the finger there.
            DragAround(host, touch, 0f, 90f, radius: 15f);
            Assert.Equal(0f, wheel.GetClampedValue());
        }
    }

    [Fact]
    public void The_wheel_stops_at_its_limit_and_springs_back_in_a_third_of_a_second()
    {
        var (host, touch, wheel) = Wheel();
        using (host)
        {
            // 690 degrees is well past the 400-degree limit, so the value has to clamp at 1.
            DragAround(host, touch, 0f, 690f);
            Assert.Equal(1f, wheel.GetClampedValue());
            Assert.Equal(1f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);

            touch.Input.Release(0);
            host.Step();
            // The value drops in the very first frame, so the turn beyond the limit was not stored
            // up.
            Assert.True(wheel.GetClampedValue() < 1f);
            // The release frame has used 1/60 second, so this stops about a millisecond short of
            // the third of a second, where the wheel must still be slightly turned.
            host.Step(1f / 3f - 1f / 60f - 0.001f);
            Assert.True(wheel.GetClampedValue() > 0f);
            host.Step(2);
            Assert.Equal(0f, wheel.GetClampedValue());
        }
    }

    [Fact]
    public void The_wheel_centre_follows_a_window_resize()
    {
        var (host, touch, wheel) = Wheel();
        using (host)
        {
            Screen.SetHeadlessSize(1920, 1080);
            host.Step();
            // The new centre is (960, 540); a quarter turn around it is still a quarter turn.
            touch.Input.Press(0, new Vector2(960f, 540f + 200f));
            host.Step();
            // Measured from the old centre (640, 360), this move would be a turn of about 31
            // degrees and give 0.077, so a stale centre fails the check.
            touch.Input.Move(0, new Vector2(960f + 200f, 540f));
            host.Step();
            Assert.Equal(90f / 400f, wheel.GetClampedValue(), 3);
        }
    }

    /// <summary>
    /// Puts the slider and the pedal on the same element, so one finger works both. The slider
    /// holds the position asked for, and the pedal's value moves towards it over time.
    /// </summary>
    private static (TestHost Host, Touch Touch, OnScreenSliderInput Pedal, Slider Slider) Pedal(bool resetOnIdle)
    {
        var host = new TestHost();
        var touch = new Touch();
        var element = touch.Element("Pedal");
        var slider = element.SceneObject.AddComponent<Slider>();
        var pedal = element.SceneObject.AddComponent<OnScreenSliderInput>(p =>
        {
            p.gradualPedal = slider;
            p.resetValueOnIdle = resetOnIdle;
            p.m_ControlPath = "<Gamepad>/rightTrigger";
        });
        host.Step();
        return (host, touch, pedal, slider);
    }

    [Fact]
    public void A_pedal_rises_at_its_reaction_speed_and_falls_back_when_released()
    {
        var (host, touch, pedal, _) = Pedal(resetOnIdle: true);
        using (host)
        {
            // The element is 400 pixels wide, so this lands one pixel inside its right edge, close
            // to the full value.
            touch.Input.Press(0, s_centre + new Vector2(199f, 0f));
            host.Step();
            host.Step(0.1f);
            // The pedal moves 5 per second: 0.1 second gives 0.5, and the frame before it may add
            // a little, hence the range.
            Assert.InRange(pedal.Value, 0.45f, 0.6f);
            host.Step(0.15f);
            Assert.Equal(1f, pedal.Value, 2);

            touch.Input.Release(0);
            host.Step();
            // Read after the release frame, so that the next 0.1 second alone accounts for the
            // drop of 0.5.
            var released = pedal.Value;
            host.Step(0.1f);
            Assert.Equal(released - 0.5f, pedal.Value, 2);
            host.Step(0.3f);
            // The fall would go well past the bottom in 0.3 second, so this also shows that the
            // value stops at exactly 0.
            Assert.Equal(0f, pedal.Value);
            Assert.Equal(0f, InputSystem.VirtualGamepad.RightTrigger.ReadValue().X);
        }
    }

    [Fact]
    public void A_pedal_that_does_not_reset_stays_where_it_was_left_until_disabled()
    {
        var (host, touch, pedal, slider) = Pedal(resetOnIdle: false);
        using (host)
        {
            touch.Input.Press(0, s_centre + new Vector2(199f, 0f));
            host.Step(0.5f);
            touch.Input.Release(0);
            host.Step(0.5f);
            // Half a second without a finger is long enough for a resetting pedal to fall to 0, so
            // a full value shows it was held.
            Assert.Equal(1f, pedal.Value, 2);

            pedal.Enabled = false;
            // Disabling must clear the pedal, the slider and the virtual trigger together;
            // otherwise the game would go on reading a pressed trigger.
            Assert.Equal(0f, pedal.Value);
            Assert.Equal(0f, slider.Value);
            Assert.Equal(0f, InputSystem.VirtualGamepad.RightTrigger.ReadValue().X);
        }
    }

    /// <summary>
    /// Builds a host, a touch canvas and one control of the given type. The callback sets the
    /// control's fields as it is added, before the first frame.
    /// </summary>
    private static (TestHost Host, Touch Touch, T Control) Gesture<T>(Action<T> configure) where T : OnScreenControl, new()
    {
        var host = new TestHost();
        var touch = new Touch();
        var control = touch.Element("Pad").SceneObject.AddComponent(configure);
        host.Step();
        return (host, touch, control);
    }

    [Fact]
    public void The_move_gesture_sends_one_finger_drags_and_nothing_for_two()
    {
        var (host, touch, move) = Gesture<OnScreenMoveGesture>(m => m.m_ControlPath = "<Touchscreen>/touch9/delta");
        using (host)
        {
            touch.Input.Press(0, s_centre);
            host.Step();
            touch.Input.Move(0, s_centre + new Vector2(30f, 10f));
            host.Step();
            // The drag of (30, 10) pixels is sent at a tenth of its size.
            Assert.Equal(new Vector2(3f, 1f), move.MoveValue);
            Assert.Equal(new Vector2(3f, 1f), InputSystem.Touchscreen.TouchDelta(9).ReadValue());

            touch.Input.Press(1, s_centre + new Vector2(-50f, 0f));
            host.Step();
            touch.Input.Move(0, s_centre + new Vector2(60f, 10f));
            host.Step();
            // Finger 0 did move 30 pixels in this frame, but with two fingers down the value must
            // be zero.
            Assert.Equal(Vector2.Zero, move.MoveValue);
        }
    }

    [Fact]
    public void The_move_gesture_never_counts_below_zero_fingers()
    {
        var (host, touch, move) = Gesture<OnScreenMoveGesture>(m => m.m_ControlPath = "<Touchscreen>/touch9/delta");
        using (host)
        {
            touch.Input.Press(0, s_centre);
            host.Step();
            // Switching off and on while the finger is down makes the gesture forget it, so the
            // release that follows has no counted press to match.
            move.Enabled = false;
            move.Enabled = true;
            touch.Input.Release(0);
            host.Step();
            // One finger again: with a count of -1 this drag would send nothing.
            touch.Input.Press(1, s_centre);
            host.Step();
            touch.Input.Move(1, s_centre + new Vector2(0f, 20f));
            host.Step();
            Assert.Equal(new Vector2(0f, 2f), move.MoveValue);
        }
    }

    [Fact]
    public void A_pinch_starts_from_zero_with_each_new_finger_and_after_being_enabled_again()
    {
        var (host, touch, pinch) = Gesture<OnScreenPinchGesture>(p => p.m_ControlPath = "<Gamepad>/rightTrigger");
        using (host)
        {
            touch.Input.Press(0, s_centre - new Vector2(100f, 0f));
            touch.Input.Press(1, s_centre + new Vector2(100f, 0f));
            host.Step();
            touch.Input.Move(1, s_centre + new Vector2(120f, 0f));
            host.Step();
            // The spread grows from 200 to 220 pixels, but the first move only sets the distance
            // to compare with.
            Assert.Equal(0f, pinch.PinchValue);
            touch.Input.Move(1, s_centre + new Vector2(170f, 0f));
            host.Step();
            // The spread grows from 220 to 270 pixels, and 50 pixels at a hundredth each give 0.5.
            Assert.Equal(0.5f, pinch.PinchValue, 4);

            pinch.Enabled = false;
            pinch.Enabled = true;
            touch.Input.Remove(0);
            touch.Input.Remove(1);
            host.Step();
            touch.Input.Press(2, s_centre - new Vector2(10f, 0f));
            touch.Input.Press(3, s_centre + new Vector2(10f, 0f));
            host.Step();
            touch.Input.Move(3, s_centre + new Vector2(30f, 0f));
            host.Step();
            // The new pair's first move, to a spread of 40 pixels, must again only set the
            // distance. A leftover 270 from the first pair would give a value other than 0.
            Assert.Equal(0f, pinch.PinchValue);
            touch.Input.Move(2, s_centre - new Vector2(30f, 0f));
            host.Step();
            // The spread goes from 40 to 60 pixels, which at the same rate is 0.2.
            Assert.True(pinch.PinchValue < 0.3f && pinch.PinchValue > 0f);
        }
    }

    [Fact]
    public void The_accelerometer_axis_is_sent_times_its_factor()
    {
        var (host, _, accelerometer) = Gesture<AccelerometerInput>(a =>
        {
            a.axis = InputAxis.Y;
            a.valueFactor = 2f;
            a.m_ControlPath = "<Gamepad>/leftStick/x";
        });
        using (host)
        {
            host.Step();
            // With no acceleration set, the stick rests at 0, so the later value comes from the
            // reading alone.
            Assert.Equal(0f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);
            InputSystem.Accelerometer.Acceleration = new Vector3(0f, -0.25f, 0f);
            host.Step();
            // The Y reading of -0.25 times the factor 2 gives -0.5; the sign is kept, and the X
            // axis of the stick receives it because the path says so.
            Assert.Equal(-0.5f, InputSystem.VirtualGamepad.LeftStick.ReadValue().X);
        }
    }
}
