using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Vehicle;
using Roadhaven.Content;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The cost of one physics step (one 20 ms frame) of 1, 20 and 100 of the game's own first car, built from its
/// ready-to-drive template (body, wheels, powertrain, fuel, dirt, damage, lights and sounds), circling on flat ground:
/// wheel rays, suspension, powertrain and tyres, the car's own behaviours, and the physics world's step of their bodies.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private TestHost? _host;
    private readonly List<VehicleController> _cars = new();

    [Params(1, 20, 100)]
    public int Vehicles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o => o.RegisterContent = RoadhavenContent.Register) { FrameSeconds = 0.02f };
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2000f, 1f, 2000f));
        var handle = Assets.LoadAsync(PlayerVehicleSettings.GetAvailableVehicles()[0].NormalTemplate);
        _host.RunUntil(() => handle.IsDone, 5f);
        var template = handle.Result ?? throw new InvalidOperationException("The first car's template did not load.");
        var columns = (int)MathF.Ceiling(MathF.Sqrt(Vehicles));
        for (var i = 0; i < Vehicles; i++)
        {
            var car = EngineObject.Instantiate(template, new Vector3((i % columns) * 50f, 0.8f, (i / columns) * 50f), Quaternion.Identity);
            _cars.Add(car.GetComponentInChildren<VehicleController>() ?? throw new InvalidOperationException("The car template has no vehicle controller."));
        }
        // Settle and get every car rolling round its circle before measuring.
        for (var frame = 0; frame < 250; frame++) OnePhysicsStep();
        var speed = _cars.Average(c => c.SceneObject.GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f);
        Console.WriteLine($"// {Vehicles} cars at {speed:F1} m/s on average, {Environment.ProcessorCount} cores");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void OnePhysicsStep()
    {
        foreach (var car in _cars)
        {
            car.Input.Throttle = 0.5f;
            car.Input.Steering = 0.6f;
        }
        _host!.Step();
    }
}
