/*
 * Drives the vehicle test map through its on-screen controls and checks what reaches the car, the
 * camera and the dashboard. DriveWith starts the map with a chosen pedal and steering layout,
 * replaces the pointer input with a scripted one and hands back the running host, which the caller
 * must dispose. Tests then find a control's place with PointOn, press or drag there, and step the
 * host so that the interface and the car react before anything is read. Keyboard input goes
 * through Press instead.
 */
using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Road;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class DrivingControlsTests
{
    /// <summary>
    /// The key is held for 0.1 seconds so that a frame sees it down, then left up as long, so that
    /// the next call counts as a new press.
    /// </summary>
    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step(0.1f);
        InputSystem.Keyboard.SetKey(key, false);
        host.Step(0.1f);
    }

    [Fact]
    public void The_pedal_and_steering_pads_show_while_driving_and_hide_on_foot()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(VehicleTestMap.SceneName);
        });
        // The screen can be loaded while the viewport is still on its way, so both are waited for,
        // and the extra 1.5 seconds let the view settle.
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleInputScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        host.Step(1.5f);
        ViewportManager.TryGetScreen<VehicleInputScreen>(out var pads);
        var group = pads.GetComponentInChildren<DrivingControlsVisibility>()!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);

        // F leaves the car. The pads must then turn invisible and also stop blocking raycasts, or
        // they would still catch touches on foot.
        Press(host, Key.F);
        Assert.False(DrivableVehicleManager.Instance!.IsDrivingAnyVehicle);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);

        host.Step(1f);
        Press(host, Key.F);
        Assert.True(DrivableVehicleManager.Instance.IsDrivingAnyVehicle);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>The test map with the car driven, the given layouts chosen, and pointers scripted instead of the mouse.</summary>
    private static (TestHost Host, ScriptedUIInput Pointers, RectTransform Pads, VehicleController Car) DriveWith(string pedals, string steering)
    {
        // Not disposed here, since the host goes to the caller in the returned tuple and must keep
        // running.
        var host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(VehicleTestMap.SceneName);
        });
        var pointers = new ScriptedUIInput();
        UISystem.Input = pointers;
        // Both layouts are chosen before the input screen has loaded, so that it comes up with
        // them already in place.
        VehiclePedalTypeManager.CurrentType = VehiclePedalTypeManager.GetType(pedals);
        VehicleSteeringTypeManager.CurrentType = VehicleSteeringTypeManager.GetType(steering);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleInputScreen>() && ViewportManager.IsViewportLoaded(), 20f));
        host.Step(1.5f);
        ViewportManager.TryGetScreen<VehicleInputScreen>(out var screen);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponentInChildren<VehicleController>()!;
        return (host, pointers, screen.GetComponent<RectTransform>()!, car);
    }

    /// <summary>The point of a control, in screen pixels, at fractions of its width and height from its bottom-left corner.</summary>
    private static Vector2 PointOn(RectTransform pads, string name, float x = 0.5f, float y = 0.5f)
    {
        // Single fails the test if no active control, or more than one, has this name, so a point
        // can never come from the wrong layout.
        var rect = pads.SceneObject.GetComponentsInChildren<RectTransform>().Single(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, so the point lies between them
        // by the given fractions. A control reaching from 100 to 300 pixels across gives 140 for x
        // = 0.2.
        return new Vector2(corners[0].X + x * (corners[2].X - corners[0].X), corners[0].Y + y * (corners[2].Y - corners[0].Y));
    }

    [Theory]
    [InlineData("buttons", "buttons")]
    [InlineData("gradual", "wheel")]
    [InlineData("buttons", "tilt")]
    public void Each_on_screen_layout_drives_the_car_with_a_pointer(string pedals, string steering)
    {
        var (host, pointers, pads, car) = DriveWith(pedals, steering);
        using (host)
        {
            // The gradual pedal is pressed near its top edge, where it reaches full throttle; the
            // button needs only a press at its middle.
            var gas = pedals == "gradual" ? PointOn(pads, "Throttle", y: 0.95f) : PointOn(pads, "Throttle");
            // Pointer 0 works the pedals and pointer 1 the steering, so the car can be steered
            // while the throttle is held.
            pointers.Press(0, gas);
            host.Step(0.1f);
            // After 0.1 seconds the gradual pedal must still be on its way up. Two seconds later
            // both layouts are expected at 0.9 or more.
            if (pedals == "gradual") Assert.InRange(car.Input.Throttle, 0.05f, 0.9f);
            host.Step(2f);
            Assert.InRange(car.Input.Throttle, 0.9f, 1f);
            Assert.True(car.ForwardSpeed > 2f, $"speed {car.ForwardSpeed}");

            switch (steering)
            {
                case "buttons":
                    pointers.Press(1, PointOn(pads, "SteerRight"));
                    host.Step(0.2f);
                    Assert.Equal(1f, car.Input.Steering);
                    // The finger is lifted and a frame stepped before the other side is pressed,
                    // so the right button is let go before the left one takes over.
                    pointers.Remove(1);
                    host.Step();
                    pointers.Press(1, PointOn(pads, "SteerLeft"));
                    host.Step(0.2f);
                    Assert.Equal(-1f, car.Input.Steering);
                    break;
                case "wheel":
                    // A finger at the top of the wheel drags a half turn clockwise down its right side.
                    var centre = PointOn(pads, "SteeringWheel");
                    // The distance from the middle (0.5) to 0.2 of the width, so the finger
                    // circles at 0.3 of the wheel's width.
                    var radius = centre.X - PointOn(pads, "SteeringWheel", x: 0.2f).X;
                    pointers.Press(1, centre + new Vector2(0f, radius));
                    host.Step();
                    for (var degrees = 15f; degrees <= 180f; degrees += 15f)
                    {
                        // Angles run clockwise from the top: at 90 degrees sine is 1 and cosine 0,
                        // the right side, and at 180 the finger is at the bottom. Going there in
                        // twelve moves of 15 degrees, one per frame, keeps the direction clear,
                        // which a single jump of half a turn would not.
                        var r = degrees * MathF.PI / 180f;
                        pointers.Move(1, centre + radius * new Vector2(MathF.Sin(r), MathF.Cos(r)));
                        host.Step();
                    }
                    // Half a turn of the wheel gives only part of full steering, about half.
                    Assert.InRange(car.Input.Steering, 0.3f, 0.7f);
                    break;
                case "tilt":
                    // At 0.9 of the width the finger is well right of the middle, which must steer
                    // strongly to the right.
                    pointers.Press(1, PointOn(pads, "TiltPad", x: 0.9f));
                    host.Step(0.2f);
                    Assert.InRange(car.Input.Steering, 0.6f, 1f);
                    break;
            }

            // Steering is released first, with the throttle still held, so each input must return
            // to exactly 0 by itself. Pointer 0 is then free for the brake.
            pointers.Remove(1);
            host.Step(0.5f);
            Assert.Equal(0f, car.Input.Steering);
            pointers.Remove(0);
            host.Step(0.5f);
            Assert.Equal(0f, car.Input.Throttle);

            var brake = pedals == "gradual" ? PointOn(pads, "Brake", y: 0.95f) : PointOn(pads, "Brake");
            pointers.Press(0, brake);
            host.Step(0.5f);
            Assert.InRange(car.Input.Brakes, 0.9f, 1f);
            // Driving and braking on the flat is no crash.
            Assert.Equal(0f, car.GetComponent<Orvanta.Vehicle.DamageSystem.DamageableVehicle>()!.Damage);
        }
    }

    [Fact]
    public void Dragging_over_the_open_view_sends_the_look_touch_until_released()
    {
        var (host, pointers, _, _) = DriveWith("buttons", "buttons");
        using (host)
        {
            var look = InputSystem.Touchscreen.TouchDelta(9);
            pointers.Press(0, new Vector2(640f, 500f));
            host.Step();
            for (var i = 1; i <= 5; i++)
            {
                pointers.Move(0, new Vector2(640f + 20f * i, 500f));
                host.Step();
            }
            // The value is the movement of the last frame, not of the whole drag: 20 pixels give
            // 2, a tenth per pixel, where the full 100 pixels would give 10.
            Assert.Equal(new Vector2(2f, 0f), look.ReadValue());
            pointers.Release(0);
            // One frame after the release the delta must be zero, or the view would go on turning.
            host.Step();
            Assert.Equal(Vector2.Zero, look.ReadValue());
        }
    }

    [Fact]
    public void Dragging_over_the_open_view_turns_the_follow_camera_half_a_degree_per_pixel()
    {
        var (host, pointers, _, car) = DriveWith("buttons", "buttons");
        using (host)
        {
            var camera = car.SceneObject.GetComponentInChildren<Orvanta.Vehicle.VehicleFollowCamera>()!;
            // Read before the drag, because the result is checked as a change from these angles
            // and not as fixed values.
            var (yaw, pitch) = (camera.TargetYaw, camera.TargetPitch);
            pointers.Press(0, new Vector2(640f, 500f));
            host.Step();
            for (var i = 1; i <= 5; i++)
            {
                // Screen height counts upward, so going from 500 to 480 is a drag down, and it
                // raises the pitch: 20 pixels at half a degree make 10.
                pointers.Move(0, new Vector2(640f + 20f * i, 500f - 4f * i));
                host.Step();
            }
            pointers.Release(0);
            host.Step(0.5f);
            // 100 pixels right and 20 down; the car stands, so the view does not swing back behind it.
            Assert.Equal(yaw + 50f, camera.TargetYaw, 0.01f);
            Assert.Equal(pitch + 10f, camera.TargetPitch, 0.01f);
        }
    }

    [Fact]
    public void The_dashboard_switches_to_manual_and_its_gear_selector_shifts_and_follows_the_keys()
    {
        var (host, _, _, car) = DriveWith("buttons", "buttons");
        using (host)
        {
            var dashboard = Roadhaven.Engine.Core.EngineObject.FindFirst<DashboardGearSelector>()!;
            Assert.False(dashboard.selector!.ActiveSelf);
            // The mode button toggles: this press goes to manual and shows the selector, and the
            // second one at the end goes back to automatic and hides it.
            dashboard.modeButton!.Press();
            host.Step();
            Assert.Equal(TransmissionType.Manual, car.Transmission.TransmissionType);
            Assert.True(dashboard.selector.ActiveSelf);
            Assert.Equal("M", dashboard.modeText!.Text);

            // Tests both directions of the link. Moving the slider to 2 shifts the gearbox, and
            // shifting up with the E key must then carry the slider along to 3.
            dashboard.gearSlider!.Value = 2f;
            host.Step();
            Assert.Equal(2, car.Transmission.Gear);
            Press(host, Key.E);
            Assert.Equal(3, car.Transmission.Gear);
            Assert.Equal(3f, dashboard.gearSlider.Value);

            dashboard.modeButton.Press();
            host.Step();
            Assert.Equal(TransmissionType.Automatic, car.Transmission.TransmissionType);
            Assert.False(dashboard.selector.ActiveSelf);
        }
    }
}
