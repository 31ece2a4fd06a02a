/*
 * Measures encoding and decoding of one fully filled customisation record, apart and together.
 * Setup encodes the record once and keeps the bytes, which Read decodes on each call, so its time
 * contains no writing. Write and RoundTrip share one writer and must reset it before they encode.
 * Each benchmark returns its result, so the measured work can't be optimised away as unused.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Benchmarks;

/// <summary>The customisation record through the network codec: write, read, and both (one round trip), on one core.</summary>
[MemoryDiagnoser]
public class NetworkCodecBenchmarks
{
    private readonly NetWriter _writer = new(512);
    private readonly NetReader _reader = new();
    private readonly CustomizableVehicleNetworkData _record = new()
    {
        brakeBalance = 0.5f,
        spoilerIdentifier = "spoiler_wing_a",
        bodyPaintColor = new Color(0.8f, 0.1f, 0.1f),
        bodyPaintMetallic = 0.4f,
        bodyPaintReflection = 0.6f,
        rimPaintColor = new Color(0.2f, 0.2f, 0.2f),
        brakePaintColor = new Color(1f, 0.8f, 0f),
        suspensionHeights = [0.1f, 0.1f, 0.12f, 0.12f],
        suspensionDampings = [2500f, 2500f, 2700f, 2700f],
        tractionBalance = 0.4f,
        rimIdentifier = "rim_sport_b",
        steerAngle = 35f,
        cambers = [-1f, -1f, -0.5f, -0.5f],
        offsets = [0f, 0f, 0.02f, 0.02f],
        stiffnesses = [1f, 1f, 1.1f, 1.1f],
    };
    private byte[] _encoded = [];

    [GlobalSetup]
    public void Setup()
    {
        // The writer is still empty here, so no reset is needed before this first encoding.
        NetworkRecordCodec.WriteCustomizableVehicleNetworkData(_writer, _record);
        _encoded = _writer.ToArray();
        Console.WriteLine($"// customisation record: {_encoded.Length} bytes; {Environment.ProcessorCount} cores");
    }

    [Benchmark]
    public int Write()
    {
        // Without the reset each call would append to the last record, and the returned length
        // would grow from call to call.
        _writer.Reset();
        NetworkRecordCodec.WriteCustomizableVehicleNetworkData(_writer, _record);
        return _writer.Length;
    }

    [Benchmark]
    public CustomizableVehicleNetworkData? Read()
    {
        // Setting the source again puts the reader back at the first byte; the call before left it
        // at the end of the record.
        _reader.SetSource(_encoded, 0, _encoded.Length);
        return NetworkRecordCodec.ReadCustomizableVehicleNetworkData(_reader);
    }

    [Benchmark]
    public CustomizableVehicleNetworkData? RoundTrip()
    {
        _writer.Reset();
        NetworkRecordCodec.WriteCustomizableVehicleNetworkData(_writer, _record);
        // The reader takes its source from the writer directly, so the round trip has no ToArray
        // call in its time or its allocations.
        _reader.SetSource(_writer);
        return NetworkRecordCodec.ReadCustomizableVehicleNetworkData(_reader);
    }
}
