using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Game.Tests.NetworkExtension;

/// <summary>
/// Random and mutated messages through the record readers: nothing escapes, and a read allocates at most a small multiple
/// of the message's size. The million-message run is in the benchmarks; this one stays short.
/// </summary>
public class NetworkRecordFuzzTests
{
    [Fact]
    public void Random_and_mutated_records_never_throw_and_allocate_within_the_message_size()
    {
        var random = new Random(20_260_301);
        var valid = NetworkRecordCodecTests.Encode(NetworkRecordCodecTests.OneCharCustomisation());
        var buffer = new byte[512];
        var reader = new NetReader();
        for (var i = 0; i < 100_000; i++)
        {
            var length = NetworkRecordMutator.Next(random, valid, buffer);
            reader.SetSource(buffer, 0, length);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var record = NetworkRecordCodec.ReadCustomizableVehicleNetworkData(reader);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Strings of invalid UTF-8 widen, and the runtime counts allocation in blocks of a few kilobytes; a count
            // believed past the bytes left would allocate megabytes.
            Assert.True(allocated <= 8L * length + 16 * 1024, $"message {i} of {length} bytes allocated {allocated}");
            Assert.True(record is null || !reader.Failed);
        }
    }
}
