/*
 * Sets key and stick states on the input system and checks what a vehicle with AutoSetInput makes
 * of them. A state lasts until it is set again, so each host step after a change sees the key as
 * still held.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Engine.Tests.Vehicles.VehicleFixtures;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class PlayerVehicleControlsTests
{
    [Fact]
    public void A_vehicle_with_automatic_input_drives_from_the_keyboard_and_takes_each_press_once()
    {
        using var host = StepHost();
        Ground(400f);
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        // This car leaves AutoSetInput alone and shows that the keyboard does not drive every
        // vehicle.
        var other = Car("Parked", new Vector3(10f, 0.8f, 0f));
        var cameras = new SceneObject("Cameras", car.Transform);
        new SceneObject("Chase", cameras.Transform);
        new SceneObject("Hood", cameras.Transform);
        var switcher = cameras.AddComponent<VehicleCameraSwitcher>();
        // The switcher was added after the car was built, so the modules are refreshed for the car
        // to find it.
        car.RefreshModules();
        car.Input.AutoSetInput = true;
        host.Step();

        var keyboard = InputSystem.Keyboard;
        keyboard.SetKey(Key.W, true);
        keyboard.SetKey(Key.D, true);
        keyboard.SetKey(Key.C, true);
        keyboard.SetKey(Key.L, true);
        host.Step();
        Assert.Equal(1f, car.Input.Throttle);
        Assert.Equal(1f, car.Input.Steering);
        Assert.True(car.Input.LowBeamLights);
        Assert.Equal(1, switcher.CurrentIndex);
        Assert.Equal(0f, other.Input.Throttle);

        // C and L are still down for this half second. Were a held key read as a new press, the
        // camera and the lights would keep toggling.
        host.Step(0.5f);
        Assert.Equal(1, switcher.CurrentIndex);
        Assert.True(car.Input.LowBeamLights);
        Assert.True(car.ForwardSpeed > 1f);

        keyboard.SetKey(Key.W, false);
        keyboard.SetKey(Key.D, false);
        keyboard.SetKey(Key.Space, true);
        host.Step();
        Assert.Equal(0f, car.Input.Throttle);
        Assert.Equal(0f, car.Input.Steering);
        Assert.Equal(1f, car.Input.Handbrake);
    }

    /// <summary>
    /// A small deflection of 0.1 gives no steering, yet full deflection still reaches full lock.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-1f, -1f)]
    public void The_gamepad_stick_steers_through_a_dead_zone(float stickX, float steering)
    {
        using var host = StepHost();
        var car = new SceneObject("Car").AddComponent<VehicleController>(v => v.Input.AutoSetInput = true);
        host.Step();
        InputSystem.Gamepad.LeftStick.SetValue(new Vector2(stickX, 0f));
        host.Step();
        Assert.Equal(steering, car.Input.Steering, 3);
    }
}
