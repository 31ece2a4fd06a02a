/*
 * Checks the components that join a simulated car to the game: the player vehicle values, getting
 * in and out, the main menu lights and the specifications panel. A shared rig supplies the host,
 * the ground and the cars, and real time steps let physics and delays run. PhysicsPlayerVehicle
 * registers itself on being added, which is what the dashboard, the menu and the panel react to.
 * PhysicsDrivableVehicle follows the drive events and, depending on its get-off actions, brakes,
 * stops the engine or puts the car to sleep.
 */
using System.Numerics;
using _Project;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Tessil.Vehicle;
using static Roadhaven.Game.Tests.Vehicle.VehicleRig;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class PhysicsVehicleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time Ground
    /// adds to its scene.
    /// </summary>
    private readonly TestHost _host = Host();

    public PhysicsVehicleTests() => Ground();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Player_vehicle_values_read_0_until_the_controller_is_known_then_follow_it()
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        car.Input.Throttle = 1f;
        _host.Step(1f);
        Assert.True(car.Speed > 1f);

        var readAtRegistration = new List<float>();
        // The handler runs inside the AddComponent call below, before the controller is known, so
        // it must read zeros although the car is already moving.
        PlayerVehicleManager.OnVehicleRegistered += v => readAtRegistration.AddRange([v.SpeedKMH, v.Gear, v.EngineRevolution]);
        var vehicle = car.SceneObject.AddComponent<PhysicsPlayerVehicle>();
        Assert.Equal(new[] { 0f, 0f, 0f }, readAtRegistration);
        Assert.Same(vehicle, VehicleHUDManager.ActiveVehicle);

        // The dashboard reads the speed along the car, as its wheels would.
        Assert.Equal(MathF.Abs(car.ForwardSpeed) * 3.6f, vehicle.SpeedKMH);
        Assert.Equal(car.Transmission.Gear, vehicle.Gear);
        Assert.NotEqual(0, vehicle.Gear);
        Assert.Equal((int)car.Engine.OutputRPM, vehicle.EngineRevolution);

        // Destroys the controller alone, not its object, so the player vehicle lives on and has to
        // fall back to zeros.
        EngineObject.Destroy(car);
        _host.Step();
        Assert.Equal((0f, 0, 0), (vehicle.SpeedKMH, vehicle.Gear, vehicle.EngineRevolution));
    }

    private (VehicleController Car, DrivableVehicle Drivable, SceneObject Cameras) DrivenCar(PhysicsDrivableVehicle.GetOffActions actions)
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        var cameras = new SceneObject("Cameras", car.Transform);
        // Starts hidden, so that seeing it active later shows that getting in switched it on.
        cameras.SetActive(false);
        var drivable = car.SceneObject.AddComponent<DrivableVehicle>(d => d.isDriving = true);
        car.SceneObject.AddComponent<PhysicsDrivableVehicle>(p =>
        {
            p.GetOffAction = actions;
            p.driveController = drivable;
            p.vehicleController = car;
            p.cameraGroup = cameras;
        });
        // Lets the vehicle report on its first frame that it is being driven and the controller
        // initialise before a test takes over.
        _host.Step(0.2f);
        return (car, drivable, cameras);
    }

    [Fact]
    public void Getting_in_hands_over_the_controls_and_getting_out_parks_and_sleeps_after_the_handbrake_settles()
    {
        var (car, drivable, cameras) = DrivenCar(PhysicsDrivableVehicle.GetOffActions.SleepVehicle | PhysicsDrivableVehicle.GetOffActions.Handbrake);
        Assert.True(cameras.ActiveSelf);
        Assert.True(car.Input.AutoSetInput);
        Assert.True(car.IsInitialized);

        // Sets the pedals by hand, with automatic input off so that it does not overwrite them, to
        // show that getting out resets both to 0 and pulls the handbrake.
        car.Input.AutoSetInput = false;
        car.Input.Throttle = car.Input.Brakes = 1f;
        drivable.StopDrive();
        Assert.False(cameras.ActiveSelf);
        Assert.False(car.Input.AutoSetInput);
        Assert.Equal((0f, 0f, 1f), (car.Input.Throttle, car.Input.Brakes, car.Input.Handbrake));
        // The engine runs on because EngineStop is not among the chosen actions.
        Assert.True(car.Engine.IsRunning);

        // With the handbrake the sleep is delayed: the car is still enabled after 0.4 seconds and
        // asleep, with a kinematic body, by 0.6.
        _host.Step(0.4f);
        Assert.True(car.Enabled);
        _host.Step(0.2f);
        Assert.False(car.Enabled);
        Assert.True(car.Rigidbody!.IsKinematic);

        drivable.StartDrive();
        Assert.True(car.Enabled);
        Assert.True(car.Input.AutoSetInput);
        Assert.True(cameras.ActiveSelf);
    }

    [Fact]
    public void Getting_back_in_before_the_sleep_cancels_it()
    {
        var (car, drivable, _) = DrivenCar(PhysicsDrivableVehicle.GetOffActions.SleepVehicle | PhysicsDrivableVehicle.GetOffActions.Handbrake);
        drivable.StopDrive();
        _host.Step(0.3f);
        drivable.StartDrive();
        // Runs well past the moment at which the pending sleep would have struck, so a sleep left
        // uncancelled would disable the car under its driver.
        _host.Step(1f);
        Assert.True(car.Enabled);
    }

    [Fact]
    public void Without_the_handbrake_it_sleeps_once_initialised_and_the_engine_stop_stops_the_engine()
    {
        var (car, drivable, _) = DrivenCar(PhysicsDrivableVehicle.GetOffActions.SleepVehicle | PhysicsDrivableVehicle.GetOffActions.EngineStop);
        drivable.StopDrive();
        Assert.False(car.Engine.IsRunning);
        Assert.Equal(0f, car.Input.Handbrake);
        // With no handbrake to settle, a single frame is enough for the car to fall asleep.
        _host.Step();
        Assert.False(car.Enabled);
    }

    [Fact]
    public void Main_menu_lights_open_once_0_1_s_after_the_last_of_quick_registrations()
    {
        new SceneObject("Main Menu").AddComponent<MainMenuManager>();
        var first = Car("First", new Vector3(0f, 0.8f, 0f));
        first.SceneObject.AddComponent<PhysicsPlayerVehicle>();
        // Each registration restarts the 0.1 second wait. At the check 0.12 seconds have passed
        // since the first car but only 0.06 since the second, so the lights are still off; another
        // 0.06 completes the wait.
        _host.Step(0.06f);
        var second = Car("Second", new Vector3(6f, 0.8f, 0f));
        second.SceneObject.AddComponent<PhysicsPlayerVehicle>();
        _host.Step(0.06f);
        Assert.False(first.Input.LowBeamLights);

        _host.Step(0.06f);
        Assert.True(first.Input.LowBeamLights);
        Assert.True(first.Input.HazardLights);
        Assert.False(second.Input.LowBeamLights);

        // Switched off by hand, they must stay off: the opening happens once and is not repeated
        // on later frames.
        first.Input.LowBeamLights = false;
        _host.Step(0.5f);
        Assert.False(first.Input.LowBeamLights);
    }

    [Fact]
    public void A_player_panel_hidden_for_lack_of_a_vehicle_shows_the_next_vehicle_with_specifications()
    {
        Label Text() => RectTransform.Create("Text").SceneObject.AddComponent<Label>(l => l.Text = "-");
        var panelObject = new SceneObject("Specifications");
        var panel = panelObject.AddComponent<VehicleSpecificationsPanel>(p =>
        {
            p.horsePowerText = Text();
            p.weightText = Text();
            p.topSpeedText = Text();
            p.accelerationText = Text();
        });
        // This component hides the panel at once, as no vehicle is registered. It must go on
        // hearing registrations while its object is inactive, or the panel could not come back.
        panelObject.AddComponent<PlayerVehicleSpecificationsPanel>();
        Assert.False(panelObject.ActiveSelf);

        // A registered vehicle without VehicleSpecifications has nothing to show, so the panel
        // stays hidden.
        Car("Plain", new Vector3(0f, 0.8f, 0f)).SceneObject.AddComponent<PhysicsPlayerVehicle>();
        Assert.False(panelObject.ActiveSelf);

        var car = Car("Specified", new Vector3(6f, 0.8f, 0f));
        // Added before the player vehicle, because registration happens on adding that one and the
        // panel looks for the specifications then.
        car.SceneObject.AddComponent<VehicleSpecifications>(s => s.HorsePower = 250f);
        car.SceneObject.AddComponent<PhysicsPlayerVehicle>();
        Assert.True(panelObject.ActiveSelf);
        _host.Step();
        Assert.Equal("250 HP", panel.horsePowerText!.Text);
    }
}
