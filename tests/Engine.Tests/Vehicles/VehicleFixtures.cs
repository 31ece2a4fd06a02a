using System.Numerics;
using Roadhaven.Engine;

namespace Roadhaven.Engine.Tests.Vehicles;

/// <summary>A flat ground and a test car: 1300 kg, 150 kW, five gears, all-wheel drive with a rear bias.</summary>
internal static class VehicleFixtures
{
    public const float CarMass = 1300f;

    public static TestHost StepHost() => new() { FrameSeconds = 0.02f };

    public static SceneObject Ground(float size = 3000f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static VehicleController Car(string name, Vector3 position, float yawDegrees = 0f, Action<VehicleController>? configure = null)
    {
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        var wheels = new List<WheelController>();
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.35f), ("FR", 0.8f, 1.35f), ("RL", -0.8f, -1.35f), ("RR", 0.8f, -1.35f) })
        {
            var wheelObject = new SceneObject(wheelName, root.Transform);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(wheelObject.AddComponent<WheelController>());
        }
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.9f, 4.2f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.Mass = CarMass);
        return root.AddComponent<VehicleController>(vehicle =>
        {
            var powertrain = vehicle.Powertrain;
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, BrakeCoefficient = 0.7f, HandbrakeCoefficient = 1f });
            powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = 0.6f });
            powertrain.DrivenOutput = "Center";
            vehicle.Engine.MaxPower = 150f;
            vehicle.Engine.MaxPowerRPM = 6000f;
            vehicle.Engine.RevLimiterRPM = 6800f;
            vehicle.Transmission.ForwardGears = new() { 3.4f, 2.1f, 1.5f, 1.15f, 0.95f };
            vehicle.Transmission.FinalGearRatio = 4.3f;
            configure?.Invoke(vehicle);
        });
    }

    /// <summary>The speed at the rev limiter in top gear, in km/h.</summary>
    public static float GearedTopSpeedKmh(VehicleController vehicle) =>
        vehicle.Engine.RevLimiterRPM / (vehicle.Transmission.ForwardGears[^1] * vehicle.Transmission.FinalGearRatio)
        * vehicle.Wheels[0].Radius * (MathF.PI * 2f / 60f) * 3.6f;

    /// <summary>Whether the body's up axis is still within 45 degrees of the world's.</summary>
    public static bool IsUpright(VehicleController vehicle) => vehicle.Transform.Up.Y > 0.7f;
}
