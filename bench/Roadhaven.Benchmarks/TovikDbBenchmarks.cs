using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The save store's durable write and its read, each beside its raw floor with the same bytes: for a write, the bytes
/// written to a file and flushed to the disk; for a read, the file's bytes read. A small value (a float) and a
/// 300 KB one (a string). Ratios are the "Ratio" column of each category; the core count is in the run's header.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class TovikDbBenchmarks
{
    private const string SmallKey = "fuel";
    private const string LargeKey = "large";

    private static readonly string s_large = new('x', 300_000);

    private TestHost? _host;
    private string _floorFile = string.Empty;
    private byte[] _smallBytes = [];
    private byte[] _largeBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        // A folder on the real disk: the temporary folder may be in memory, where a flush costs nothing.
        var folder = Path.Combine(Environment.CurrentDirectory, "tovikdb-bench-" + Environment.ProcessId);
        _host = new TestHost(o => o.DataFolder = folder);
        TovikDB.Set(SmallKey, 42.5f);
        TovikDB.Set(LargeKey, s_large);
        _smallBytes = File.ReadAllBytes(FileOf(SmallKey));
        _largeBytes = File.ReadAllBytes(FileOf(LargeKey));
        _floorFile = Path.Combine(TovikDBConstants.DATABASE_PATH, "floor.bin");
        Console.WriteLine($"// Cores: {Environment.ProcessorCount}; store folder {TovikDBConstants.DATABASE_PATH}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var folder = _host!.DataFolder;
        _host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Set small")]
    public void WriteAndFlushSmallFloor() => WriteAndFlush(_smallBytes);

    [Benchmark, BenchmarkCategory("Set small")]
    public void SetSmall() => TovikDB.Set(SmallKey, 42.5f);

    [Benchmark(Baseline = true), BenchmarkCategory("Set 300 KB")]
    public void WriteAndFlushLargeFloor() => WriteAndFlush(_largeBytes);

    [Benchmark, BenchmarkCategory("Set 300 KB")]
    public void SetLarge() => TovikDB.Set(LargeKey, s_large);

    [Benchmark(Baseline = true), BenchmarkCategory("Get small")]
    public byte[] ReadSmallFloor() => File.ReadAllBytes(FileOf(SmallKey));

    [Benchmark, BenchmarkCategory("Get small")]
    public float GetSmall() => TovikDB.Get(SmallKey, 0f);

    [Benchmark(Baseline = true), BenchmarkCategory("Get 300 KB")]
    public byte[] ReadLargeFloor() => File.ReadAllBytes(FileOf(LargeKey));

    [Benchmark, BenchmarkCategory("Get 300 KB")]
    public string GetLarge() => TovikDB.Get(LargeKey, string.Empty);

    private static string FileOf(string key) => Path.Combine(TovikDBConstants.DATABASE_PATH, key + TovikDB.FILE_EXTENSION);

    private void WriteAndFlush(byte[] bytes)
    {
        using var stream = new FileStream(_floorFile, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
