/*
 * Exercises the vehicle controller together with the parts attached to it: trailer hitch, camera
 * switcher, nitrous and ground detection, plus its own enabling, disabling and live list. Tests
 * place vehicles from the fixtures in a simulated host, set input fields, step time and then read
 * the state back. Modules added to a finished car need RefreshModules before the car sees them,
 * and a trailer needs some stepped time near the hitch before it can be coupled.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;
using static Roadhaven.Engine.Tests.Vehicles.VehicleFixtures;

namespace Roadhaven.Engine.Tests.Vehicles;

public sealed class VehicleModuleTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the host exists when the ground
    /// is created. xUnit makes a new instance per test, so no scene carries over.
    /// </summary>
    private readonly TestHost _host = StepHost();

    public VehicleModuleTests() => Ground(400f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_live_vehicles_hold_parked_ones_and_lose_destroyed_ones()
    {
        var driven = Car("Driven", new Vector3(0f, 0.8f, 0f));
        var parked = Car("Parked", new Vector3(10f, 0.8f, 0f));
        // Disabling takes the car out of action but must not take it off the live list, which is
        // expected in creation order.
        parked.Enabled = false;
        _host.Step();
        Assert.Equal([driven, parked], VehicleController.AllLive);

        EngineObject.Destroy(driven.SceneObject);
        _host.Step();
        Assert.Equal([parked], VehicleController.AllLive);
    }

    [Fact]
    public void A_coupled_trailer_follows_the_truck_round_a_circle_inside_its_track()
    {
        var truck = Truck("Truck", new Vector3(0f, 0.8f, 0f));
        var trailer = TrailerBehind(truck.TrailerHitch!.Transform.Position);
        // Gives the vehicles time to settle and the hitch time to notice the trailer.
        _host.Step(0.5f);
        Assert.Same(trailer, truck.TrailerHitch.TrailerInRange);
        truck.Input.TrailerAttachDetach = true;
        _host.Step();
        Assert.True(trailer.IsAttached);
        // The request is consumed by the step; if it stayed set, the next frame would toggle the
        // coupling again.
        Assert.False(truck.Input.TrailerAttachDetach);

        var samples = new List<(Vector3 Truck, Vector3 Axle, float Gap)>();
        for (var t = 0f; t < 40f; t += 0.02f)
        {
            // A proportional speed hold at 25 km/h: at 24 the throttle is 0.2, at 20 or less it is
            // full, and at 30 the brake is 0.5. The clamps keep throttle and brake from being
            // applied together.
            var error = 25f - truck.SpeedKMH;
            truck.Input.Throttle = GameMath.Clamp01(error * 0.2f);
            truck.Input.Brakes = GameMath.Clamp01(-error * 0.1f);
            truck.Input.Steering = 0.3f;
            _host.Step();
            // The first 8 seconds are dropped so that the run-up and the turn-in do not distort
            // the circle. The axle point uses the -0.3 m offset the trailer's wheels have in the
            // fixture.
            if (t > 8f)
                samples.Add((truck.Transform.Position, trailer.Transform.TransformPoint(new Vector3(0f, 0f, -0.3f)),
                    Vector3.Distance(truck.TrailerHitch.Transform.Position, trailer.AttachPosition)));
        }

        var n = samples.Count;
        // Three samples a third of the recording apart define the circle; neighbouring frames
        // would lie almost on a line and give an unstable centre.
        var centre = CircleCentre(samples[0].Truck, samples[n / 3].Truck, samples[2 * n / 3].Truck);
        float Radius(Vector3 p) => Vector2.Distance(centre, new Vector2(p.X, p.Z));
        var truckRadius = samples.Average(s => Radius(s.Truck));
        var axleRadii = samples.Select(s => Radius(s.Axle)).ToArray();
        Assert.InRange(truckRadius, 8f, 30f);
        // A steady radius means the trailer neither sways nor drifts. The average must then lie
        // inside the truck's circle by at most 3 m, as a towed axle cuts the corner.
        Assert.True(axleRadii.Max() - axleRadii.Min() < 0.6f, $"the trailer wandered between {axleRadii.Min()} and {axleRadii.Max()} m");
        Assert.InRange(axleRadii.Average(), truckRadius - 3f, truckRadius);
        Assert.True(samples.Max(s => s.Gap) < 0.1f, $"the coupling opened to {samples.Max(s => s.Gap)} m");
        Assert.True(IsUpright(truck) && IsUpright(trailer.Vehicle!));
    }

    [Fact]
    public void Attach_and_detach_raise_their_events_once_and_a_detached_trailer_holds_its_handbrake()
    {
        var truck = Truck("Truck", new Vector3(0f, 0.8f, 0f));
        var trailer = TrailerBehind(truck.TrailerHitch!.Transform.Position);
        var events = new List<string>();
        trailer.OnAttach += h => events.Add("trailer attach " + h.Vehicle!.Name);
        trailer.OnDetach += h => events.Add("trailer detach " + h.Vehicle!.Name);
        truck.TrailerHitch.OnTrailerAttach += t => events.Add("hitch attach " + t.Name);
        truck.TrailerHitch.OnTrailerDetach += t => events.Add("hitch detach " + t.Name);
        // An uncoupled trailer is already held before the first step.
        Assert.Equal(1f, trailer.Vehicle!.Input.Handbrake);
        _host.Step(0.2f);

        Assert.True(truck.TrailerHitch.Attach());
        // A second attach is refused, and the event list at the end proves that it raised nothing.
        Assert.False(truck.TrailerHitch.Attach());
        Assert.Equal(0f, trailer.Vehicle.Input.Handbrake);
        truck.Input.Brakes = 1f;
        _host.Step(0.1f);
        // While coupled, the truck's brake input is passed on to the trailer.
        Assert.Equal(1f, trailer.Vehicle.Input.Brakes);

        // The same input that couples a free trailer releases a coupled one.
        truck.Input.TrailerAttachDetach = true;
        _host.Step();
        Assert.False(trailer.IsAttached);
        Assert.Null(truck.TrailerHitch.AttachedTrailer);
        Assert.Equal(1f, trailer.Vehicle.Input.Handbrake);
        // The order is part of the check: the trailer raises its event before the hitch does, on
        // both attach and detach.
        Assert.Equal(new[] { "trailer attach Truck", "hitch attach Trailer", "trailer detach Truck", "hitch detach Trailer" }, events);
    }

    [Fact]
    public void Destroying_a_coupled_trailer_uncouples_it()
    {
        var truck = Truck("Truck", new Vector3(0f, 0.8f, 0f));
        var trailer = TrailerBehind(truck.TrailerHitch!.Transform.Position);
        _host.Step(0.2f);
        Assert.True(truck.TrailerHitch.Attach());
        var detached = 0;
        // Subscribed after coupling; the count must be exactly one, although the trailer goes away
        // without a detach request.
        truck.TrailerHitch.OnTrailerDetach += _ => detached++;
        EngineObject.Destroy(trailer.SceneObject);
        _host.Step(0.5f);
        Assert.False(truck.TrailerHitch.IsAttached);
        Assert.Equal(1, detached);
    }

    [Fact]
    public void A_trailer_out_of_range_is_not_coupled()
    {
        var truck = Truck("Truck", new Vector3(0f, 0.8f, 0f));
        // Moves the attach point 3 m behind the hitch, out of its reach.
        TrailerBehind(truck.TrailerHitch!.Transform.Position + new Vector3(0f, 0f, -3f));
        _host.Step(0.2f);
        Assert.Null(truck.TrailerHitch.TrailerInRange);
        Assert.False(truck.TrailerHitch.Attach());
    }

    [Fact]
    public void The_camera_switcher_keeps_one_camera_active_and_moves_on_when_the_active_one_leaves()
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        var cameras = new SceneObject("Cameras", car.Transform);
        var chase = new SceneObject("Chase", cameras.Transform);
        var hood = new SceneObject("Hood", cameras.Transform);
        var switcher = cameras.AddComponent<VehicleCameraSwitcher>();
        // The switcher was added after the car was built. Its cameras are the child objects in
        // order, so Chase comes first and starts active.
        car.RefreshModules();
        Assert.Same(switcher, car.CameraSwitcher);
        Assert.Same(chase, switcher.CurrentCamera);
        Assert.False(hood.ActiveSelf);

        car.Input.ChangeCamera = true;
        _host.Step();
        Assert.Same(hood, switcher.CurrentCamera);
        Assert.True(hood.ActiveSelf);
        Assert.False(chase.ActiveSelf);

        // Not a child of the switcher's object, so it joins the list through AddCamera and must
        // not steal the active slot.
        var extra = new SceneObject("Trailer camera");
        switcher.AddCamera(extra);
        Assert.False(extra.ActiveSelf);
        switcher.NextCamera();
        Assert.Same(extra, switcher.CurrentCamera);
        // The active camera was last in the list of three, so removing it wraps round to the
        // first.
        switcher.RemoveCamera(extra);
        Assert.Same(chase, switcher.CurrentCamera);
        Assert.True(chase.ActiveSelf);

        // Removing an inactive camera leaves the current one and its index alone.
        switcher.RemoveCamera(hood);
        Assert.Same(chase, switcher.CurrentCamera);
        Assert.Equal(0, switcher.CurrentIndex);
    }

    [Fact]
    public void A_disabled_controller_holds_the_vehicle_still_and_enabling_it_drives_again()
    {
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        _host.Step(1f);
        car.Input.Throttle = 1f;
        // Gets the car moving, so that disabling it has a real speed to cancel.
        _host.Step(0.5f);
        car.Input.Throttle = 0f;
        car.Enabled = false;
        Assert.False(car.IsInitialized);
        Assert.Equal(0f, car.Speed);
        var parked = car.Transform.Position;
        // Throttle given while disabled must not move the car. It stays set, and is what drives
        // the car off once the controller is enabled again.
        car.Input.Throttle = 1f;
        _host.Step(1f);
        Assert.Equal(parked, car.Transform.Position);
        Assert.True(car.Rigidbody!.IsKinematic);

        car.Enabled = true;
        _host.Step(1f);
        Assert.True(car.IsInitialized);
        Assert.True(car.ForwardSpeed > 2f);
    }

    [Fact]
    public void Nitrous_adds_power_while_its_charge_lasts_then_refills()
    {
        float SpeedAfterLaunch(bool boost)
        {
            using var host = StepHost();
            Ground(400f);
            var car = Car("Car", new Vector3(0f, 0.8f, 0f));
            var nitrous = car.SceneObject.AddComponent<NitrousModule>(n => { n.Capacity = 2f; n.Charge = 2f; });
            car.RefreshModules();
            host.Step(0.5f);
            car.Input.Throttle = 1f;
            car.Input.Boost = boost;
            // Longer than the charge of 2 lasts, so the boost must have run dry by the end.
            host.Step(4f);
            if (boost)
            {
                Assert.Equal(0f, nitrous.Charge);
                Assert.False(nitrous.IsBoosting);
                car.Input.Boost = false;
                host.Step(1f);
                Assert.True(nitrous.Charge > 0f);
            }
            return car.ForwardSpeed;
        }

        // Closes the shared host before the local ones open. Dispose runs again when the test
        // ends, so it has to tolerate a second call.
        _host.Dispose();
        Assert.True(SpeedAfterLaunch(true) > SpeedAfterLaunch(false) + 1f);
    }

    [Fact]
    public void Wheels_stand_on_mesh_ground_and_read_its_kind_from_its_tag()
    {
        _host.Dispose();
        using var host = StepHost();
        var road = new SceneObject("Road") { Tag = "Gravel" };
        // Two triangles form a flat 100 m square at y = 0. Their corner order makes the cross
        // product of the edges point up, towards the car.
        road.AddComponent<MeshCollider>(m => m.SetTriangles(
            new[] { new Vector3(-50f, 0f, -50f), new Vector3(-50f, 0f, 50f), new Vector3(50f, 0f, 50f), new Vector3(50f, 0f, -50f) },
            new[] { 0, 1, 2, 0, 2, 3 }));
        var gravel = new GroundType("Gravel", Grip: 0.7f, RollingResistance: 0.04f, Dusty: true);
        var car = Car("Car", new Vector3(0f, 0.8f, 0f));
        car.GroundDetection = new GroundDetectionPreset { GroundsByTag = new[] { ("Gravel", gravel) } };
        host.Step(1f);
        // Checks for the same instance, so the type must come from the preset entry whose tag
        // matches the road's.
        Assert.All(car.Wheels, w => Assert.Same(gravel, w.Ground));
        // The car is dropped from 0.8 m and must come to rest on its springs, neither falling
        // through the mesh nor hanging above it.
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.65f);
        car.Input.Throttle = 1f;
        host.Step(2f);
        Assert.True(car.ForwardSpeed > 5f);
    }
}
