using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhaven.Content.Character;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Benchmarks;

/// <summary>
/// One 60 Hz frame with 50 player characters walking across open ground: input, controller, capsule movers, skeletal
/// evaluation of the locomotion blend, footstep events and the look-at of each.
/// </summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private const int Characters = 50;

    private TestHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        Console.WriteLine($"Cores: {Environment.ProcessorCount}");
        _host = new TestHost();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(4000f, 1f, 4000f));
        for (var i = 0; i < Characters; i++)
            PlayerCharacter.Build(new Vector3((i % 10) * 4f - 18f, 0.05f, (i / 10) * 4f - 8f));
        InputSystem.Keyboard.SetKey(Key.W, true);
        _host.Step(60);
    }

    [Benchmark]
    public void FrameWithFiftyWalkers() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
