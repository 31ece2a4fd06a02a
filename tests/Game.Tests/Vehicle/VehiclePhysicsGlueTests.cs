/*
 * Checks the components that connect the physics vehicles to the game: the shared ground preset,
 * automatic trailer coupling, the trailer camera and the specifications panel. Cars, trailers and
 * ground come from VehicleRig, and the host is stepped so that ranges, cameras and texts can
 * update. The host is created before the ground, and both are new for each test. Several tests
 * build cameras inside the car's build callback, so these are present before the rest of the
 * setup.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Tessil.Vehicle;
using static Roadhaven.Game.Tests.Vehicle.VehicleRig;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class VehiclePhysicsGlueTests : IDisposable
{
    private readonly TestHost _host = Host();

    public VehiclePhysicsGlueTests() => Ground();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_preset_reaches_every_physics_vehicle_now_and_later()
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        car.SceneObject.AddComponent<VehiclePhysicsManager>();
        var own = car.GroundDetection;
        // The preset is static, so this also shows that none is left over from another test.
        Assert.Null(VehiclePhysicsSettings.Preset);
        Assert.Same(own, car.GroundDetection);

        var preset = new GroundDetectionPreset("Town");
        new SceneObject("Preset").AddComponent<VehiclePhysicsScenePreset>(p => p.preset = preset);
        // The car existed before the preset and must be switched over at once, with no step in
        // between.
        Assert.Same(preset, car.GroundDetection);

        var later = Car("Later", new Vector3(10f, 0.8f, 0f));
        later.SceneObject.AddComponent<VehiclePhysicsManager>();
        Assert.Same(preset, later.GroundDetection);
    }

    [Fact]
    public void Automatic_coupling_happens_once_per_approach_and_not_for_a_trailer_that_starts_in_range()
    {
        var truck = Car("Truck", new Vector3(0f, 0.8f, 0f), hitch: true);
        var manager = truck.SceneObject.AddComponent<VehiclePhysicsManager>(m => m.autoTrailerAttach = true);
        // The trailer starts right at the hitch and is in range from the beginning, which must not
        // count as an approach.
        var trailer = Trailer(truck.TrailerHitch!.Transform.Position);
        _host.Step(1f);
        Assert.NotNull(truck.TrailerHitch.TrailerInRange);
        Assert.False(trailer.IsAttached);

        // Four units back takes the trailer out of range, and moving it forward again makes a real
        // approach that couples it.
        trailer.Vehicle!.Rigidbody!.Teleport(trailer.Transform.Position + new Vector3(0f, 0f, -4f));
        _host.Step(0.5f);
        Assert.Null(truck.TrailerHitch.TrailerInRange);
        trailer.Vehicle.Rigidbody.Teleport(trailer.Transform.Position + new Vector3(0f, 0f, 4f));
        _host.Step(0.5f);
        Assert.True(trailer.IsAttached);

        // The trailer is still close after detaching, so a check of range alone would couple it
        // again within the next second.
        truck.TrailerHitch.Detach();
        _host.Step(1f);
        Assert.False(trailer.IsAttached);
        // The option is still on, so it is not a switched-off setting that keeps the trailer
        // loose.
        Assert.True(manager.autoTrailerAttach);
    }

    [Fact]
    public void Detaching_while_the_trailer_camera_is_active_moves_the_switcher_on_before_the_camera_leaves()
    {
        VehicleCameraSwitcher? switcher = null;
        var truck = Car("Truck", new Vector3(0f, 0.8f, 0f), hitch: true, build: root =>
        {
            var cameras = new SceneObject("Cameras", root.Transform);
            new SceneObject("Chase", cameras.Transform);
            new SceneObject("Hood", cameras.Transform);
            // The switcher is added after the two cameras and picks them up as children of its
            // object, which makes the trailer camera the third.
            switcher = cameras.AddComponent<VehicleCameraSwitcher>();
        });
        var trailer = Trailer(truck.TrailerHitch!.Transform.Position);
        var trailerCamera = new SceneObject("Trailer camera", trailer.Transform);
        trailerCamera.AddComponent<TrailerCamera>();
        // The trailer camera turns its own object off until the switcher selects it.
        Assert.False(trailerCamera.ActiveSelf);
        _host.Step(0.2f);
        Assert.True(truck.TrailerHitch.Attach(trailer));
        Assert.Equal(3, switcher!.Cameras.Count);

        // Index 2 is the trailer camera, after Chase at 0 and Hood at 1.
        switcher.SetCamera(2);
        Assert.True(trailerCamera.ActiveSelf);
        var seen = new List<string?>();
        // Subscribing after the selection leaves the changes caused by Detach in the list. There
        // must be a single one, straight to the first camera.
        switcher.CameraChanged += c => seen.Add(c?.Name);
        truck.TrailerHitch.Detach();
        Assert.Equal(new[] { "Chase" }, seen);
        Assert.Equal(2, switcher.Cameras.Count);
        Assert.Equal("Chase", switcher.CurrentCamera!.Name);
        Assert.False(trailerCamera.ActiveSelf);
    }

    [Fact]
    public void Getting_out_while_the_trailer_camera_is_active_turns_it_off_and_getting_back_in_brings_it_back()
    {
        VehicleCameraSwitcher? switcher = null;
        SceneObject? cameras = null;
        var truck = Car("Truck", new Vector3(0f, 0.8f, 0f), hitch: true, build: root =>
        {
            cameras = new SceneObject("Cameras", root.Transform);
            var chase = new SceneObject("Chase", cameras.Transform);
            // Here the switcher sits on an object without child cameras, so Chase is added by hand
            // and the trailer camera gets index 1.
            switcher = new SceneObject("Camera Switcher", cameras.Transform).AddComponent<VehicleCameraSwitcher>();
            switcher.AddCamera(chase);
        });
        var trailer = Trailer(truck.TrailerHitch!.Transform.Position);
        var trailerCamera = new SceneObject("Trailer camera", trailer.Transform);
        trailerCamera.AddComponent<TrailerCamera>();
        _host.Step(0.2f);
        Assert.True(truck.TrailerHitch.Attach(trailer));
        switcher!.SetCamera(1);
        Assert.True(trailerCamera.ActiveSelf);

        // Getting out switches the vehicle's camera group off, as the drivable vehicle does.
        cameras!.SetActive(false);
        // The trailer camera is a child of the trailer and not of the camera group, so switching
        // the group off does not reach it through the hierarchy. The switcher has to turn it off,
        // and on again later.
        Assert.False(trailerCamera.ActiveSelf);
        cameras.SetActive(true);
        Assert.True(trailerCamera.ActiveSelf);
        Assert.Same(trailerCamera, switcher.CurrentCamera);
    }

    [Fact]
    public void Physics_specifications_come_from_the_controller_and_the_panel_formats_them()
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        car.Engine.MaxPower = 100f;
        car.Engine.RevLimiterRPM = 6000f;
        car.Transmission.ForwardGears = new() { 3f, 1f };
        car.Transmission.FinalGearRatio = 1f;
        foreach (var wheel in car.Wheels) wheel.Radius = 0.35f;
        var specifications = car.SceneObject.AddComponent<PhysicsVehicleSpecifications>();
        // 100 kW times 1.341 gives 134.1 horsepower.
        Assert.Equal(134.1f, specifications.HorsePower, 2);
        Assert.Equal(1300f, specifications.Weight);
        // The highest gear has ratio 1, so the wheels turn at 6000 rpm, or 628.32 rad/s. Times the
        // radius 0.35 that is 219.91 m/s, and times 3.6 it is 791.68 km/h.
        Assert.Equal(791.68f, specifications.TopSpeed, 1);
        Assert.Equal(VehicleUtility.CalculateAccelerationTime(VehicleUtility.WeightType.KG, 1300f, VehicleUtility.PowerType.HP, specifications.HorsePower,
            VehicleUtility.SpeedType.KPH100, VehicleUtility.TractionType.AWD, VehicleUtility.TransmissionType.Automatic), specifications.Acceleration);

        // The dash marks a label that the panel has not written yet.
        Label Text() => RectTransform.Create("Text").SceneObject.AddComponent<Label>(l => l.Text = "-");
        var panel = new SceneObject("Panel").AddComponent<VehicleSpecificationsPanel>(p =>
        {
            p.horsePowerText = Text();
            p.weightText = Text();
            p.topSpeedText = Text();
            p.accelerationText = Text();
        });
        _host.Step();
        // Without a vehicle the panel must leave its labels alone.
        Assert.Equal("-", panel.horsePowerText!.Text);

        panel.SetVehicle(specifications);
        _host.Step();
        // The texts are rounded to whole numbers, 134.1 to 134 and 791.68 to 792, and the weight
        // gets a thousands separator.
        Assert.Equal("134 HP", panel.horsePowerText.Text);
        Assert.Equal("1,300", panel.weightText!.Text);
        Assert.Equal("792 KPH", panel.topSpeedText!.Text);
        Assert.EndsWith("s", panel.accelerationText!.Text);

        EngineObject.Destroy(specifications);
        // 300 kW would read 402 HP, so the unchanged text shows that the panel keeps its last
        // values once the specifications are destroyed.
        car.Engine.MaxPower = 300f;
        _host.Step(2);
        Assert.Equal("134 HP", panel.horsePowerText.Text);
    }
}
