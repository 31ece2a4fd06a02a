/*
 * Fills a test world with idle and ticking behaviours once, then measures a single host step over
 * it.
 */
using BenchmarkDotNet.Attributes;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Benchmarks;

/// <summary>The cost of one frame of a world of 10,000 behaviours of which 100 run every frame.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmarks
{
    private TestHost? _host;

    public sealed class Idle : Behaviour
    {
    }

    public sealed class Ticking : Behaviour
    {
        public int Frames;

        protected internal override void OnFrame() => Frames++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o => o.Assemblies = new[] { typeof(EngineHost).Assembly });
        for (var i = 0; i < 10_000; i++)
        {
            var obj = new SceneObject("Object " + i);
            // Indices 0, 100 and so on up to 9,900 get a Ticking, which makes 100 of them against
            // 9,900 Idle.
            if (i % 100 == 0) obj.AddComponent<Ticking>();
            else obj.AddComponent<Idle>();
        }
        // One frame runs here so that first-frame work stays out of the timings.
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void OneFrame() => _host!.Step();
}
