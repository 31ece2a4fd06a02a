using BenchmarkDotNet.Attributes;
using Roadhaven.Content;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The headless cost of one 1/60 s frame of the town with its traffic: the preview camera tours the streets, cars spawn
/// and despawn round it, follow each other and queue at junctions, level-of-detail groups switch, the weather and fog
/// follow the camera, and the physics world steps the town's colliders. No drawing.
/// </summary>
[MemoryDiagnoser]
public class TownBenchmarks
{
    private TestHost? _host;

    [Params(28, 60)]
    public int TrafficCars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = TownMap.SceneName;
        });
        _host.Step();
        EngineObject.FindFirst<TrafficSystem>()!.MaxCars = TrafficCars;
        // Fill the roads before measuring.
        _host.Step(20f);
        Console.WriteLine($"// {EngineObject.FindFirst<TrafficSystem>()!.Cars.Count} traffic cars, {Environment.ProcessorCount} cores");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void OneFrame() => _host!.Step();
}
