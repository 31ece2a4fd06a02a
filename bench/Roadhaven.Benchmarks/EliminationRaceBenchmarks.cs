using BenchmarkDotNet.Attributes;
using Orvanta.MissionSystem;
using Roadhaven.Content;
using Roadhaven.Content.Missions;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Traffic;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The headless cost of one 1/60 s frame of the town during its elimination race: the player's car and five
/// computer-driven opponents finding their way to the finish point, the standings sorted, and the town's traffic.
/// </summary>
[MemoryDiagnoser]
public class EliminationRaceBenchmarks
{
    private TestHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
        });
        var race = MissionsContent.Races.Single(r => r.Layout.Kind == RaceKind.Elimination);
        MissionSelectManager.Select(race.Mission);
        if (!_host.RunUntil(() => EliminationRace.Current is not null, 60f)) throw new InvalidOperationException("The elimination race did not load.");
        EliminationRace.Current!.StartMission();
        _host.Step(5f);
        Console.WriteLine($"// {EliminationRace.Current.Racers.RacerCount} racers, {EngineObject.FindFirst<TrafficSystem>()!.Cars.Count} traffic cars, {Environment.ProcessorCount} cores");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void OneFrame() => _host!.Step();
}
