using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Content.ComputerDrivers;

/// <summary>
/// A computer-driven car: a 1300 kg, 150 kW all-wheel-drive body on four raycast wheels, the three driver states
/// (starting idle), obstacle sensors 2.3 m ahead of and behind its centre that see <see cref="VehicleLayer"/>, and
/// the driver of the vehicle simulation; painted as a box with wheels.
/// </summary>
public static class ComputerDriverCar
{
    /// <summary>The physics layer of these cars, and what their sensors take for obstacles.</summary>
    public const int VehicleLayer = 8;

    public static PhysicsAIVehicleController Create(string name, Vector3 position, float yawDegrees, Color paint)
    {
        var root = new SceneObject(name) { Layer = VehicleLayer };
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        var wheels = new List<WheelController>();
        foreach (var (wheelName, x, z) in new[] { ("Wheel FL", -0.8f, 1.35f), ("Wheel FR", 0.8f, 1.35f), ("Wheel RL", -0.8f, -1.35f), ("Wheel RR", 0.8f, -1.35f) })
        {
            var wheel = new SceneObject(wheelName, root.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(wheel.AddComponent<WheelController>());
            Paint(wheel, PrimitiveType.Cylinder, Color.FromHex("#222222"), new Vector3(0.68f, 0.12f, 0.68f), Rotations.FromEuler(0f, 0f, 90f));
        }
        var body = root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.9f, 4.2f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        });
        Paint(root, PrimitiveType.Cube, paint, new Vector3(1.8f, 0.9f, 4.2f), Quaternion.Identity, new Vector3(0f, 0.35f, 0f));
        root.AddComponent<Rigidbody>(r => r.Mass = 1300f);
        var vehicle = root.AddComponent<VehicleController>(v =>
        {
            var powertrain = v.Powertrain;
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, BrakeCoefficient = 0.7f, HandbrakeCoefficient = 1f });
            powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = 0.6f });
            powertrain.DrivenOutput = "Center";
            v.Engine.MaxPower = 150f;
            v.Engine.MaxPowerRPM = 6000f;
            v.Engine.RevLimiterRPM = 6800f;
            v.Transmission.ForwardGears = new() { 3.4f, 2.1f, 1.5f, 1.15f, 0.95f };
            v.Transmission.FinalGearRatio = 4.3f;
        });

        return AddDriver<PhysicsAIVehicleController>(root, [body], d => d.Vehicle = vehicle);
    }

    /// <summary>
    /// Gives <paramref name="root"/> a whole computer driver of kind <typeparamref name="T"/>: the three states, the
    /// state machine starting idle, the sensors (blind to <paramref name="ownColliders"/>) with a steered front one,
    /// and the driver with its pivots at the root; <paramref name="configure"/> runs before the driver wakes.
    /// </summary>
    public static T AddDriver<T>(SceneObject root, Collider[] ownColliders, Action<T>? configure = null) where T : AIVehicleController, new()
    {
        var idle = root.AddComponent<AIVehicleIdleState>();
        var follow = root.AddComponent<AIVehicleFollowState>();
        var backward = root.AddComponent<AIVehicleBackwardMoveState>();
        var manager = root.AddComponent<AIVehicleStateManager>(m =>
        {
            m.InitialState = idle;
            m.States = [follow, backward, idle];
        });
        var front = Sensor(root, "Front Sensor", new Vector3(0f, 0.5f, 2.3f), 0f, ownColliders);
        var rear = Sensor(root, "Rear Sensor", new Vector3(0f, 0.5f, -2.3f), 180f, ownColliders);
        var driver = root.AddComponent<T>(d =>
        {
            d.VehiclePivot = root.Transform;
            d.VehicleSteerPivot = root.Transform;
            d.StateManager = manager;
            d.FrontSensor = front;
            d.RearSensor = rear;
            configure?.Invoke(d);
        });
        idle.Vehicle = follow.Vehicle = backward.Vehicle = driver;
        front.SceneObject.AddComponent<SteerableVehicleSensor>(s => s.AiVehicle = driver);
        return driver;
    }

    private static VehicleSensor Sensor(SceneObject root, string name, Vector3 localPosition, float yawDegrees, Collider[] ownColliders)
    {
        var sensor = new SceneObject(name, root.Transform);
        sensor.Transform.SetLocalPositionAndRotation(localPosition, Rotations.FromEuler(0f, yawDegrees, 0f));
        return sensor.AddComponent<VehicleSensor>(s =>
        {
            s.SensorRange = 50f;
            s.ObstacleMask = 1 << VehicleLayer;
            s.IgnoredColliders = ownColliders;
        });
    }

    /// <summary>A look as a child, so its scale never reaches the colliders.</summary>
    private static void Paint(SceneObject target, PrimitiveType shape, Color color, Vector3 scale, Quaternion rotation, Vector3 offset = default)
    {
        var look = new SceneObject(target.Name + " Look", target.Transform);
        look.Transform.SetLocalPositionAndRotation(offset, rotation);
        look.Transform.LocalScale = scale;
        look.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(shape);
            r.Material.Color = color;
        });
    }
}
