using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Newtonsoft.Json;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The save store's read and write of one float beside the floor: reading the file and parsing it with the same JSON
/// library, and writing the same text in place.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class TovikDbBenchmarks
{
    private const string Key = "fuel";

    private TestHost? _host;
    private string _file = string.Empty;
    private string _floorFile = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        TovikDB.Set(Key, 42.5f);
        _file = Path.Combine(TovikDBConstants.DATABASE_PATH, Key + TovikDB.FILE_EXTENSION);
        _floorFile = Path.Combine(TovikDBConstants.DATABASE_PATH, "floor" + TovikDB.FILE_EXTENSION);
        File.WriteAllText(_floorFile, "42.5");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("Get")]
    public float ReadAndParseFloor() => JsonConvert.DeserializeObject<float>(File.ReadAllText(_file));

    [Benchmark, BenchmarkCategory("Get")]
    public float Get() => TovikDB.Get(Key, 0f);

    [Benchmark(Baseline = true), BenchmarkCategory("Set")]
    public void WriteAllTextFloor() => File.WriteAllText(_floorFile, "42.5");

    [Benchmark, BenchmarkCategory("Set")]
    public void Set() => TovikDB.Set(Key, 42.5f);
}
