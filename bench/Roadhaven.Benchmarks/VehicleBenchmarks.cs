using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The cost of one physics step (one 20 ms frame) of 1, 20 and 100 driven cars circling on flat ground: wheel rays,
/// suspension, powertrain and tyres, plus the physics world's own step of their bodies.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private TestHost? _host;

    [Params(1, 20, 100)]
    public int Vehicles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o => o.Assemblies = new[] { typeof(EngineHost).Assembly }) { FrameSeconds = 0.02f };
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2000f, 1f, 2000f));
        var columns = (int)MathF.Ceiling(MathF.Sqrt(Vehicles));
        for (var i = 0; i < Vehicles; i++)
        {
            var car = Car($"Car {i}", new Vector3((i % columns) * 50f, 0.8f, (i / columns) * 50f));
            car.Input.Throttle = 0.5f;
            car.Input.Steering = 0.6f;
        }
        // Settle and get every car rolling round its circle before measuring.
        _host.Step(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void OnePhysicsStep() => _host!.Step();

    private static VehicleController Car(string name, Vector3 position)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        var wheels = new List<WheelController>();
        foreach (var (x, z) in new[] { (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.35f), (0.8f, -1.35f) })
        {
            var wheel = new SceneObject("Wheel", root.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0f, z);
            wheels.Add(wheel.AddComponent<WheelController>());
        }
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 0.9f, 4.2f);
            c.Center = new Vector3(0f, 0.35f, 0f);
        });
        root.AddComponent<Rigidbody>(r => r.Mass = 1300f);
        return root.AddComponent<VehicleController>(vehicle =>
        {
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Front", Wheels = { wheels[0], wheels[1] }, SteerCoefficient = 1f });
            vehicle.Powertrain.WheelGroups.Add(new WheelGroup { Name = "Rear", Wheels = { wheels[2], wheels[3] }, HandbrakeCoefficient = 1f });
            vehicle.Powertrain.Differentials.Add(new Differential { Name = "Center", OutputA = "Front", OutputB = "Rear", BiasAB = 0.6f });
            vehicle.Powertrain.DrivenOutput = "Center";
        });
    }
}
