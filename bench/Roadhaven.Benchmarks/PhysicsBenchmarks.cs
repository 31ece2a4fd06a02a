/*
 * Prepares one of two worlds, depending on the benchmark: piles of boxes for the step benchmarks,
 * or a ground mesh with prepared rays for the raycasts. The setup attributes tie each benchmark to
 * its world, and both setups fill the same host field, which Cleanup disposes. Building, settling
 * and drawing random numbers all happen in setup, so the benchmarks time only waking, stepping and
 * raycasting.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Benchmarks;

/// <summary>
/// One fixed physics step of 500 dynamic boxes in 50 piles, each pile inside a trigger area (settled and sleeping, or
/// all kept awake), and downward and slanted raycasts against a town-sized static ground mesh of 80,000 triangles.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Piles = 50;
    private const int BoxesPerPile = 10;
    /// <summary>
    /// Also given to BenchmarkDotNet as the operations per call, so the reported time is for one
    /// ray and not for the whole loop.
    /// </summary>
    private const int RaysPerInvoke = 1000;
    private const float TownSize = 1000f;
    /// <summary>
    /// 200 by 200 cells of two triangles each give the 80,000 triangles; a cell is 1000 / 200 = 5
    /// units wide.
    /// </summary>
    private const int TownCells = 200;

    private TestHost? _host;
    private Rigidbody[] _bodies = Array.Empty<Rigidbody>();
    private Vector3[] _rayOrigins = Array.Empty<Vector3>();
    private Vector3[] _rayDirections = Array.Empty<Vector3>();

    [GlobalSetup(Targets = new[] { nameof(StepSettled), nameof(StepAwake) })]
    public void SetupPiles()
    {
        _host = new TestHost(o => o.Assemblies = new[] { typeof(EngineHost).Assembly }) { FrameSeconds = 0.02f };
        var ground = new SceneObject("Ground");
        // The box is 1 unit thick, so its top lies at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        var bodies = new List<Rigidbody>();
        for (var p = 0; p < Piles; p++)
        {
            // Ten piles a row in five rows, 6 units apart and centred on the origin: x runs from
            // -27 to 27 and z from -12 to 12. The trigger areas are 3 units wide, so neighbours do
            // not overlap.
            var at = new Vector3((p % 10) * 6f - 27f, 0f, (p / 10) * 6f - 12f);
            var area = new SceneObject("Area " + p);
            area.Transform.Position = at + new Vector3(0f, 2f, 0f);
            area.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(3f, 4f, 3f);
                c.IsTrigger = true;
            });
            for (var b = 0; b < BoxesPerPile; b++)
            {
                var box = new SceneObject($"Box {p}.{b}");
                // Two columns of five boxes: the lowest bit of b picks the side and b / 2 the
                // layer. Box 9 starts at x 0.55 and height 0.5 + 4 * 1.02 = 4.58.
                box.Transform.Position = at + new Vector3((b % 2) * 1.1f - 0.55f, 0.5f + (b / 2) * 1.02f, 0f);
                box.AddComponent<BoxCollider>();
                bodies.Add(box.AddComponent<Rigidbody>());
            }
        }
        _bodies = bodies.ToArray();
        // 200 frames of 0.02 s give the piles 4 simulated seconds to come to rest before
        // StepSettled is timed.
        _host.Step(200);
    }

    [GlobalSetup(Target = nameof(RaycastsAgainstTown))]
    public void SetupTown()
    {
        _host = new TestHost(o => o.Assemblies = new[] { typeof(EngineHost).Assembly }) { FrameSeconds = 0.02f };
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var step = TownSize / TownCells;
        for (var z = 0; z <= TownCells; z++)
            for (var x = 0; x <= TownCells; x++)
                vertices.Add(new Vector3(x * step, Height(x, z), z * step));
        for (var z = 0; z < TownCells; z++)
            for (var x = 0; x < TownCells; x++)
            {
                // A row has one vertex more than it has cells, so the next row starts 201 entries
                // later. Cell 0 gives triangles 0, 201, 1 and 1, 201, 202, both wound the same way
                // so that the whole ground faces one side.
                var i = z * (TownCells + 1) + x;
                indices.AddRange(new[] { i, i + TownCells + 1, i + 1, i + 1, i + TownCells + 1, i + TownCells + 2 });
            }
        new SceneObject("Town").AddComponent<MeshCollider>().SetTriangles(vertices, indices);
        _host.Step();

        var random = new Random(7);
        _rayOrigins = new Vector3[RaysPerInvoke];
        _rayDirections = new Vector3[RaysPerInvoke];
        for (var r = 0; r < RaysPerInvoke; r++)
        {
            // Rays start at height 60, well above the highest ground of 3.5. Even the steepest
            // slant reaches the lowest ground within about 77 units, so the 200-unit range is
            // enough, though a slanted ray near the border can pass outside the mesh.
            _rayOrigins[r] = new Vector3(random.NextSingle() * TownSize, 60f, random.NextSingle() * TownSize);
            // Every other ray is slanted, like a camera or a wheel probe rather than a plumb line.
            _rayDirections[r] = r % 2 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -1f, random.NextSingle() - 0.5f));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>A step of the piles once they came to rest.</summary>
    [Benchmark]
    public void StepSettled() => _host!.Step();

    /// <summary>A step with every box woken first, so the solver works on all of them.</summary>
    [Benchmark]
    public void StepAwake()
    {
        // Waking is part of the measured time, and is repeated each call because bodies may fall
        // asleep again.
        foreach (var body in _bodies) body.WakeUp();
        _host!.Step();
    }

    [Benchmark(OperationsPerInvoke = RaysPerInvoke)]
    public int RaycastsAgainstTown()
    {
        var hits = 0;
        for (var r = 0; r < RaysPerInvoke; r++)
            if (PhysicsWorld.Raycast(_rayOrigins[r], _rayDirections[r], out _, 200f))
                hits++;
        return hits;
    }

    /// <summary>
    /// Waves between -3 and 3, with a step of 0.5 on every third diagonal band of 8 by 8 vertex
    /// patches: the patch at x 0 to 7, z 0 to 7 is raised, and the next two along x are not.
    /// </summary>
    private static float Height(int x, int z) => 3f * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f) + ((x / 8 + z / 8) % 3 == 0 ? 0.5f : 0f);
}
