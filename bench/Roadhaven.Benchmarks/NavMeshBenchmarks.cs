using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;

namespace Roadhaven.Benchmarks;

/// <summary>
/// Navigation queries on a town-sized mesh: a 1 km square of 5 m road cells with a quarter of them built over
/// (80,000 triangles less the holes). A path across the town, a path of a few blocks, and a nearest-point sample
/// 30 m off the roads, as a computer driver asks every 0.2 s.
/// </summary>
[MemoryDiagnoser]
public class NavMeshBenchmarks
{
    private const int Cells = 200;
    private const float CellSize = 5f;

    private TestHost? _host;
    private readonly NavMeshPath _path = new();
    private Vector3 _townStart;
    private Vector3 _townEnd;
    private Vector3 _blocksEnd;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o => o.Assemblies = new[] { typeof(EngineHost).Assembly });
        var random = new Random(7);
        var cells = new List<(int, int)>();
        for (var z = 0; z < Cells; z++)
            for (var x = 0; x < Cells; x++)
                // Every fourth row and column is a street, so the town stays connected.
                if (x % 4 == 0 || z % 4 == 0 || random.NextDouble() > 0.5) cells.Add((x, z));
        NavMesh.Add(new NavMeshBuilder().AddGridCells(Vector3.Zero, CellSize, cells).Build());
        _townStart = new Vector3(2.5f, 0f, 2.5f);
        _townEnd = new Vector3(Cells * CellSize - 17.5f, 0f, Cells * CellSize - 17.5f);
        _blocksEnd = new Vector3(82.5f, 0f, 42.5f);
        if (!NavMesh.CalculatePath(_townStart, _townEnd, NavMesh.AllAreas, _path)) throw new InvalidOperationException("The town has no path across it.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public bool PathAcrossTown() => NavMesh.CalculatePath(_townStart, _townEnd, NavMesh.AllAreas, _path);

    [Benchmark]
    public bool PathOfAFewBlocks() => NavMesh.CalculatePath(_townStart, _blocksEnd, NavMesh.AllAreas, _path);

    [Benchmark]
    public bool SampleOffTheRoad() => NavMesh.SamplePosition(new Vector3(-30f, 0f, 500f), out _, 100f, NavMesh.AllAreas);
}
