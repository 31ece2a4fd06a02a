/*
 * Pins down the byte layout of the two vehicle records and how their readers treat missing,
 * oversized and cut input. The sample builders give each string one character and each array four
 * floats, so the expected sizes can be worked out by hand; the Encode overloads turn a sample into
 * bytes, and the tests compare those bytes or read them back through a NetReader. A null result
 * has two meanings that the tests keep apart: with a complete reader the value was sent as
 * missing, with a failed reader the message was bad. The fuzz test borrows the customisation
 * sample and its Encode, which is why those two are internal.
 */
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Game.Tests.NetworkExtension;

public class NetworkRecordCodecTests
{
    private static UpgradableVehicleNetworkData OneCharUpgrades() =>
        new() { brake = "b", engine = "e", nitro = "n", transmission = "t", weight = "w" };

    /// <summary>
    /// Builds a new instance on each call, so a test can alter its copy and still compare against
    /// an untouched one. The single floats differ from one another, so a reader that mixes up two
    /// of them fails the round trip.
    /// </summary>
    internal static CustomizableVehicleNetworkData OneCharCustomisation() => new()
    {
        brakeBalance = 0.5f,
        spoilerIdentifier = "s",
        bodyPaintColor = new Color(1f, 0f, 0f, 1f),
        bodyPaintMetallic = 0.25f,
        bodyPaintReflection = 0.75f,
        rimPaintColor = new Color(0f, 1f, 0f, 1f),
        rimPaintMetallic = 0.1f,
        rimPaintReflection = 0.2f,
        brakePaintColor = new Color(0f, 0f, 1f, 0.5f),
        brakePaintMetallic = 0.3f,
        brakePaintReflection = 0.4f,
        suspensionHeights = [0.1f, 0.2f, 0.3f, 0.4f],
        suspensionDampings = [1f, 2f, 3f, 4f],
        tractionBalance = 0.6f,
        rimIdentifier = "r",
        steerAngle = 35f,
        cambers = [-1f, -1f, 0f, 0f],
        offsets = [0.01f, 0.02f, 0.03f, 0.04f],
        stiffnesses = [5f, 6f, 7f, 8f],
    };

    internal static byte[] Encode(CustomizableVehicleNetworkData? data)
    {
        var writer = new NetWriter();
        NetworkRecordCodec.WriteCustomizableVehicleNetworkData(writer, data);
        return writer.ToArray();
    }

    /// <summary>
    /// Chosen by the argument's static type, so a bare null would be ambiguous between the two
    /// overloads and needs a cast.
    /// </summary>
    private static byte[] Encode(UpgradableVehicleNetworkData? data)
    {
        var writer = new NetWriter();
        NetworkRecordCodec.WriteUpgradableVehicleNetworkData(writer, data);
        return writer.ToArray();
    }

    /// <summary>
    /// One presence byte plus five strings of three bytes each gives 16. A string's two-byte
    /// little-endian prefix holds its UTF-8 length plus one, so "b" is 2, 0, 'b', which leaves a
    /// prefix of zero free to mean null.
    /// </summary>
    [Fact]
    public void An_upgrade_record_of_five_one_character_strings_is_sixteen_bytes_in_field_order()
    {
        var bytes = Encode(OneCharUpgrades());

        Assert.Equal(new byte[] { 1, 2, 0, (byte)'b', 2, 0, (byte)'e', 2, 0, (byte)'n', 2, 0, (byte)'t', 2, 0, (byte)'w' }, bytes);
        var back = NetworkRecordCodec.ReadUpgradableVehicleNetworkData(new NetReader(bytes));
        Assert.Equivalent(OneCharUpgrades(), back, strict: true);
    }

    [Fact]
    public void A_customisation_record_with_one_character_identifiers_and_four_float_arrays_is_191_bytes()
    {
        var bytes = Encode(OneCharCustomisation());

        // Presence 1, brake balance 4, spoiler 3, three paints of 24 (a 16-byte colour and two
        // floats), two suspension arrays of 20, traction 4, rim 3, steer angle 4 and three more
        // arrays of 20: 1 + 4 + 3 + 72 + 40 + 4 + 3 + 4 + 60 = 191.
        Assert.Equal(191, bytes.Length);
        // Presence, brake balance 0.5, then the spoiler "s" and the body colour's red 1.0.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0x3F, 2, 0, (byte)'s', 0, 0, 0x80, 0x3F }, bytes[..12]);
        // The last array: count 4, then 5, 6, 7, 8.
        Assert.Equal(new byte[] { 4, 0, 0, 0, 0, 0, 0xA0, 0x40 }, bytes[^20..^12]);
        var reader = new NetReader(bytes);
        var back = NetworkRecordCodec.ReadCustomizableVehicleNetworkData(reader);
        // Comparing the values alone would not notice bytes left over at the end, so the reader's
        // position is checked as well.
        Assert.True(reader.IsComplete);
        Assert.Equivalent(OneCharCustomisation(), back, strict: true);
    }

    [Fact]
    public void Missing_records_strings_and_arrays_read_back_missing_and_an_empty_array_stays_empty()
    {
        // A missing record is just its presence byte, 0, with no fields after it.
        Assert.Equal(new byte[] { 0 }, Encode((CustomizableVehicleNetworkData?)null));
        Assert.Null(NetworkRecordCodec.ReadCustomizableVehicleNetworkData(new NetReader([0])));
        Assert.Null(NetworkRecordCodec.ReadUpgradableVehicleNetworkData(new NetReader([0])));

        // Covers the three cases in one record: a null string, a null array and an empty array,
        // which must not turn into null on the way.
        var sparse = OneCharCustomisation();
        sparse.spoilerIdentifier = null;
        sparse.cambers = null;
        sparse.offsets = [];
        var bytes = Encode(sparse);
        var back = NetworkRecordCodec.ReadCustomizableVehicleNetworkData(new NetReader(bytes))!;
        Assert.Null(back.spoilerIdentifier);
        Assert.Null(back.cambers);
        Assert.NotNull(back.offsets);
        Assert.Empty(back.offsets!);
        // The null spoiler shrinks from 3 bytes to its 2-byte prefix, and the null and empty
        // arrays each keep their 4-byte count but lose 16 bytes of floats, which leaves 158.
        Assert.Equal(191 - 3 + 2 - 16 - 16, bytes.Length);

        // Four of the five strings are left unset here, so the strict comparison also shows that
        // unset strings keep their places around the one that is set.
        var upgrades = new UpgradableVehicleNetworkData { engine = "e" };
        Assert.Equivalent(upgrades, NetworkRecordCodec.ReadUpgradableVehicleNetworkData(new NetReader(Encode(upgrades))), strict: true);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    public void Any_negative_array_count_reads_as_a_missing_array(int count)
    {
        var writer = new NetWriter();
        writer.WriteInt32(count);
        var reader = new NetReader(writer.ToArray());

        // Null here is a valid value, not an error: the count's four bytes are consumed and the
        // reader is complete.
        Assert.Null(NetworkRecordCodec.ReadFloatArray(reader));
        Assert.True(reader.IsComplete);
    }

    [Fact]
    public void Strings_of_65535_bytes_and_arrays_above_the_limit_are_refused_on_writing()
    {
        var writer = new NetWriter();
        // The largest string that fits: the prefix stores 65,534 + 1 = 65,535, the top of an
        // unsigned 16-bit number, and with the two prefix bytes the writer holds 65,536. One more
        // byte would overflow the prefix.
        writer.WriteString(new string('x', 65_534));
        Assert.Equal(65_536, writer.Length);
        Assert.Throws<ArgumentException>(() => writer.WriteString(new string('x', 65_535)));
        // Two bytes a character: 32,768 of them are 65,536 UTF-8 bytes.
        Assert.Throws<ArgumentException>(() => writer.WriteString(new string('é', 32_768)));
        Assert.Throws<ArgumentException>(() => NetworkRecordCodec.WriteFloatArray(new NetWriter(), new float[NetworkRecordCodec.MaxFloatArrayLength + 1]));
    }

    [Theory]
    [InlineData(16_777_217)]
    [InlineData(16_777_216)]
    [InlineData(int.MaxValue)]
    public void A_huge_count_in_a_short_message_fails_the_read_and_allocates_nothing(int count)
    {
        var writer = new NetWriter();
        writer.WriteInt32(count);
        // Sixteen bytes are room for four floats, far fewer than any of the counts claims. The
        // message is 4 + 16 = 20 bytes long.
        writer.WriteBytes(new byte[16]);
        var bytes = writer.ToArray();
        var reader = new NetReader(bytes);

        // The counter is read right around the call, after the message and reader exist, so only
        // the read's own allocations are measured. An array of 16,777,216 floats would take 64 MB
        // against the 1,024-byte bound.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var values = NetworkRecordCodec.ReadFloatArray(reader);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(values);
        Assert.True(reader.Failed);
        Assert.Equal(20, bytes.Length);
        Assert.True(allocated < 1024, $"{allocated} bytes were allocated");
    }

    [Fact]
    public void A_string_count_past_the_end_fails_the_read()
    {
        // Presence 1, then a prefix of 200, which promises 199 bytes of text when only one
        // follows.
        var reader = new NetReader([1, 200, 0, (byte)'a']);

        Assert.Null(NetworkRecordCodec.ReadUpgradableVehicleNetworkData(reader));
        Assert.True(reader.Failed);
    }

    [Fact]
    public void Every_truncation_of_both_records_fails_the_read_and_the_whole_message_reads_complete()
    {
        foreach (var bytes in new[] { Encode(OneCharCustomisation()), Encode(OneCharUpgrades()) })
        {
            // The two samples differ in size, 191 against 16 bytes, so the length is enough to
            // pick the matching reader. If the layout changes, this number has to change with it.
            var isCustomisation = bytes.Length == 191;
            for (var length = 1; length < bytes.Length; length++)
            {
                var reader = new NetReader();
                // The reader sees only the first bytes of the full array, so reading past the
                // given length would find plausible data and show up as a read that did not fail.
                reader.SetSource(bytes, 0, length);
                object? read = isCustomisation
                    ? NetworkRecordCodec.ReadCustomizableVehicleNetworkData(reader)
                    : NetworkRecordCodec.ReadUpgradableVehicleNetworkData(reader);
                Assert.True(reader.Failed, $"a message cut to {length} of {bytes.Length} bytes read as whole");
                Assert.Null(read);
            }
            var whole = new NetReader(bytes);
            _ = isCustomisation ? (object?)NetworkRecordCodec.ReadCustomizableVehicleNetworkData(whole) : NetworkRecordCodec.ReadUpgradableVehicleNetworkData(whole);
            Assert.True(whole.IsComplete);
        }
    }

    [Fact]
    public void The_start_up_hook_registers_both_records_as_network_codecs()
    {
        // The host has to exist before the generic Write and Read calls, because its start-up is
        // what registers the codecs they look up.
        using var host = new TestHost();
        var writer = new NetWriter();
        writer.Write<CustomizableVehicleNetworkData?>(OneCharCustomisation());
        writer.Write<UpgradableVehicleNetworkData?>(OneCharUpgrades());

        // Both records go into one writer back to back, so the second read also depends on the
        // first one stopping at exactly byte 191.
        Assert.Equal(191 + 16, writer.Length);
        var reader = new NetReader(writer.ToArray());
        Assert.Equivalent(OneCharCustomisation(), reader.Read<CustomizableVehicleNetworkData?>(), strict: true);
        Assert.Equivalent(OneCharUpgrades(), reader.Read<UpgradableVehicleNetworkData?>(), strict: true);
        Assert.True(reader.IsComplete);
    }
}
