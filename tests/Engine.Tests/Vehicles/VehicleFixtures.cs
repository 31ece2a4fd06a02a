/*
 * Builds the ground, cars, trucks and trailers that the vehicle tests drive, and holds the
 * geometry and speed helpers used to judge the result. A vehicle is put together bottom up: wheels
 * first, then collider and rigidbody, and last the controller, whose setup callback wires the
 * finished wheels into named groups. Truck extends Car with a hitch, and the hitch's world
 * position is then passed to TrailerBehind so the two meet without being moved.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Engine.Tests.Vehicles;

/// <summary>A flat ground and a test car: 1300 kg, 150 kW, five gears, all-wheel drive with a rear bias.</summary>
internal static class VehicleFixtures
{
    public const float CarMass = 1300f;

    /// <summary>
    /// At 0.02 s a frame, 50 frames make one second. Loops that count time by hand, such as the
    /// trailer circle test, must advance by the same 0.02.
    /// </summary>
    public static TestHost StepHost() => new() { FrameSeconds = 0.02f };

    public static SceneObject Ground(float size = 3000f)
    {
        var ground = new SceneObject("Ground");
        // The box is 1 m thick, so centring it at -0.5 puts its top face at y = 0, the height that
        // spawn positions are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static VehicleController Car(string name, Vector3 position, float yawDegrees = 0f, Action<VehicleController>? configure = null)
    {
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        var wheels = new List<WheelController>();
        // The order matters: the wheel groups below pick wheels by index, 0 and 1 for the front, 2
        // and 3 for the rear. Front is +Z, with a 2.7 m wheelbase and a 1.6 m track.
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.35f), ("FR", 0.8f, 1.35f), ("RL", -0.8f, -1.35f), ("RR", 0.8f, -1.35f) })
        {
            var wheelObject = new SceneObject(wheelName, root.Transform);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(wheelObject.AddComponent<WheelController>());
        }
        root.AddComponent<BoxCollider>(c =>
        {
            // With the centre 0.35 m up and a half height of 0.45 m, the box spans -0.1 to 0.8 m
            // around the root.
            c.Size = new Vector3(1.8f, 0.9f, 4.2f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.Mass = CarMass);
        return root.AddComponent<VehicleController>(vehicle =>
        {
            var powertrain = vehicle.Powertrain;
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, BrakeCoefficient = 0.7f, HandbrakeCoefficient = 1f });
            // Outputs are linked by name, so these strings must match the group names above, and
            // DrivenOutput must match this differential's name.
            powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = 0.6f });
            powertrain.DrivenOutput = "Center";
            vehicle.Engine.MaxPower = 150f;
            vehicle.Engine.MaxPowerRPM = 6000f;
            vehicle.Engine.RevLimiterRPM = 6800f;
            vehicle.Transmission.ForwardGears = new() { 3.4f, 2.1f, 1.5f, 1.15f, 0.95f };
            // Top gear gives 0.95 * 4.3 = 4.085 overall, so 6800 rpm at the engine is about 1665
            // rpm at the wheels.
            vehicle.Transmission.FinalGearRatio = 4.3f;
            // Runs last, so a caller can override the values set above.
            configure?.Invoke(vehicle);
        });
    }

    /// <summary>The test car with a hitch 2.5 m behind its centre.</summary>
    public static VehicleController Truck(string name, Vector3 position)
    {
        var truck = Car(name, position);
        var hitch = new SceneObject("Hitch", truck.Transform);
        hitch.Transform.LocalPosition = new Vector3(0f, 0.1f, -2.5f);
        hitch.AddComponent<TrailerHitch>();
        // The hitch is added after the controller was built, so the modules are gathered again;
        // tests read TrailerHitch straight after this returns.
        truck.RefreshModules();
        return truck;
    }

    /// <summary>A 600 kg two-wheel trailer whose attach point sits 2.6 m ahead of its centre, placed so it meets a hitch at <paramref name="hitchPosition"/>.</summary>
    public static Trailer TrailerBehind(Vector3 hitchPosition)
    {
        var root = new SceneObject("Trailer");
        // The attach point sits 2.6 m ahead of this root, so the offsets cancel and it lands
        // exactly on the hitch. The root is not rotated, so this lines up with a truck facing +Z.
        root.Transform.Position = hitchPosition + new Vector3(0f, 0f, -2.6f);
        var wheels = new List<WheelController>();
        foreach (var (wheelName, x) in new[] { ("L", -0.8f), ("R", 0.8f) })
        {
            var wheelObject = new SceneObject(wheelName, root.Transform);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0f, -0.3f);
            wheels.Add(wheelObject.AddComponent<WheelController>(w => w.SpringStiffness = 30000f));
        }
        var attach = new SceneObject("Attach", root.Transform);
        attach.Transform.LocalPosition = new Vector3(0f, 0f, 2.6f);
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.8f, 3.6f);
            c.Center = new Vector3(0f, 0.45f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.Mass = 600f);
        root.AddComponent<VehicleController>(vehicle =>
        {
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Axle", Wheels = { wheels[0], wheels[1] }, HandbrakeCoefficient = 1f });
            // The trailer reuses the vehicle controller for its wheels and brakes, with no
            // differential and the engine stopped.
            vehicle.Engine.Stop();
        });
        return root.AddComponent<Trailer>(t => t.AttachPoint = attach.Transform);
    }

    /// <summary>The centre of the circle through three points, in the ground plane.</summary>
    public static Vector2 CircleCentre(Vector3 a, Vector3 b, Vector3 c)
    {
        // This is zero when the points lie on one line, and the divisions below then give infinity
        // or NaN, so pass points well spread round the arc. For (3,0), (2,1), (1,0) in X and Z, d
        // is 4 and the centre is (8/4, 0/4) = (2, 0).
        var d = 2f * (a.X * (b.Z - c.Z) + b.X * (c.Z - a.Z) + c.X * (a.Z - b.Z));
        var a2 = a.X * a.X + a.Z * a.Z;
        var b2 = b.X * b.X + b.Z * b.Z;
        var c2 = c.X * c.X + c.Z * c.Z;
        // The result's Y holds the world Z.
        return new Vector2(
            (a2 * (b.Z - c.Z) + b2 * (c.Z - a.Z) + c2 * (a.Z - b.Z)) / d,
            (a2 * (c.X - b.X) + b2 * (a.X - c.X) + c2 * (b.X - a.X)) / d);
    }

    /// <summary>The speed at the rev limiter in top gear, in km/h.</summary>
    public static float GearedTopSpeedKmh(VehicleController vehicle) =>
        vehicle.Engine.RevLimiterRPM / (vehicle.Transmission.ForwardGears[^1] * vehicle.Transmission.FinalGearRatio)
        * vehicle.Wheels[0].Radius * (MathF.PI * 2f / 60f) * 3.6f;

    /// <summary>Whether the body's up axis is still within 45 degrees of the world's.</summary>
    public static bool IsUpright(VehicleController vehicle) => vehicle.Transform.Up.Y > 0.7f;
}
