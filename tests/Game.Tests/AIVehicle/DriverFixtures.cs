using System.Numerics;
using Orvanta.VehicleAISystem;
using Roadhaven.Engine;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Game.Tests.AIVehicle;

/// <summary>Flat ground, obstacles, a simulated car and a plain stand-in vehicle, each with a whole computer driver.</summary>
internal static class DriverFixtures
{
    public const int ObstacleLayer = 8;

    public static TestHost Host() => new() { FrameSeconds = 0.02f };

    public static SceneObject Ground(float size = 1000f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static SceneObject Obstacle(Vector3 position, Vector3? size = null)
    {
        var obstacle = new SceneObject("Obstacle") { Layer = ObstacleLayer };
        obstacle.Transform.Position = position;
        obstacle.AddComponent<BoxCollider>(c => c.Size = size ?? new Vector3(4f, 2f, 1f));
        return obstacle;
    }

    /// <summary>The simulated car: 1300 kg, 150 kW, five gears, all-wheel drive, 35° of steering.</summary>
    public static PhysicsAIVehicleController PhysicsCar(Vector3 position, float yawDegrees = 0f)
    {
        var root = new SceneObject("AI Car") { Layer = ObstacleLayer };
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        var wheels = new List<WheelController>();
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.35f), ("FR", 0.8f, 1.35f), ("RL", -0.8f, -1.35f), ("RR", 0.8f, -1.35f) })
        {
            var wheelObject = new SceneObject(wheelName, root.Transform);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(wheelObject.AddComponent<WheelController>());
        }
        var body = root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.9f, 4.2f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        });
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
            v.Input.AutoSetInput = true;
        });
        return Driver<PhysicsAIVehicleController>(root, [body], d => d.Vehicle = vehicle);
    }

    public static StandInVehicle StandIn(Vector3 position, float yawDegrees = 0f, Action<StandInVehicle>? configure = null)
    {
        var root = new SceneObject("Stand-in");
        root.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0f, yawDegrees, 0f));
        return Driver(root, [], configure);
    }

    /// <summary>Sensors 2.3 m ahead of and behind the centre, the three states, the manager starting idle, and the driver.</summary>
    private static T Driver<T>(SceneObject root, Collider[] ownColliders, Action<T>? configure) where T : AIVehicleController, new()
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
            s.ObstacleMask = 1 << ObstacleLayer;
            s.IgnoredColliders = ownColliders;
        });
    }

    /// <summary>A closed loop of <paramref name="count"/> smooth points round a circle in the ground plane.</summary>
    public static SplinePath Loop(float radius, int count = 16)
    {
        var positions = Enumerable.Range(0, count)
            .Select(i => new Vector3(MathF.Sin(i * MathF.Tau / count), 0f, MathF.Cos(i * MathF.Tau / count)) * radius)
            .ToArray();
        var path = new SceneObject("Loop").AddComponent<SplinePath>();
        path.IsClosed = true;
        path.SetPoints(SplinePathPoint.Smooth(positions, closed: true));
        return path;
    }

    public static SplinePath Line(params Vector3[] points)
    {
        var path = new SceneObject("Line").AddComponent<SplinePath>();
        path.Kind = SplinePathKind.Linear;
        path.SetPoints(SplinePathPoint.Smooth(points, closed: false));
        return path;
    }
}
