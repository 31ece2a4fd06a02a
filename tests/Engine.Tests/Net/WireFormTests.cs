/*
 * Pins down the byte layout of the network writer and reader, and the codecs behind their generic
 * Write and Read. Values are written, compared with literal bytes where the layout matters, and
 * read back in the same order, since the stream carries no field names or types. The codec tests
 * run inside a test host, because registrations last for one host's run.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Engine.Tests.Net;

public class WireFormTests
{
    [Fact]
    public void Every_form_is_little_endian_and_reads_back()
    {
        var writer = new NetWriter(16);
        writer.WriteBool(true);
        writer.WriteUInt16(0x0102);
        writer.WriteInt32(-2);
        writer.WriteUInt64(0x0102030405060708);
        writer.WriteFloat(1f);
        // "Åb" takes three bytes in UTF-8, so its length is stored as 4. Null is stored as 0 and
        // the empty string as 1, which keeps the two apart.
        writer.WriteString("Åb");
        writer.WriteString(null);
        writer.WriteString("");
        writer.WriteColor(new Color(0.25f, 0.5f, 0.75f, 1f));
        writer.WriteVector3(new Vector3(1, 2, 3));
        writer.WriteQuaternion(Quaternion.Identity);
        var bytes = writer.ToArray();

        // The first 28 bytes are 1 + 2 + 4 + 8 + 4 for the numbers, 5 for "Åb" and 2 each for null
        // and empty. Colour, vector and quaternion follow and are checked by reading them back.
        Assert.Equal(new byte[] { 1, 2, 1, 0xFE, 0xFF, 0xFF, 0xFF, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0, 0x80, 0x3F, 4, 0, 0xC3, 0x85, (byte)'b', 0, 0, 1, 0 }, bytes[..28]);
        var reader = new NetReader(bytes);
        Assert.True(reader.ReadBool());
        Assert.Equal(0x0102, reader.ReadUInt16());
        Assert.Equal(-2, reader.ReadInt32());
        Assert.Equal(0x0102030405060708ul, reader.ReadUInt64());
        Assert.Equal(1f, reader.ReadFloat());
        Assert.Equal("Åb", reader.ReadString());
        Assert.Null(reader.ReadString());
        Assert.Equal("", reader.ReadString());
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), reader.ReadColor());
        Assert.Equal(new Vector3(1, 2, 3), reader.ReadFiniteVector3());
        Assert.Equal(Quaternion.Identity, reader.ReadRotation());
        // Complete means that no read failed and no byte is left.
        Assert.True(reader.IsComplete);
    }

    [Fact]
    public void Any_non_zero_byte_is_true_and_a_read_past_the_end_fails_for_good()
    {
        var reader = new NetReader([7, 1]);

        Assert.True(reader.ReadBool());
        // One byte is left where four are needed, so the read returns 0 and marks the reader as
        // failed instead of throwing.
        Assert.Equal(0, reader.ReadInt32());
        Assert.True(reader.Failed);
        Assert.Equal("the message ends early", reader.FailureReason);
        // The byte 1 was never consumed, yet the result is 0: after a failure, later reads no
        // longer touch the data.
        Assert.Equal(0, reader.ReadByte());
        Assert.False(reader.IsComplete);
    }

    [Fact]
    public void Built_in_codecs_carry_references_and_a_type_without_one_is_a_programming_error()
    {
        using var host = new TestHost();
        var writer = new NetWriter();
        writer.Write(new NetworkBehaviourRef(7, 2));
        writer.Write<string?>("x");

        var reader = new NetReader(writer.ToArray());
        Assert.Equal(new NetworkBehaviourRef(7, 2), reader.Read<NetworkBehaviourRef>());
        Assert.Equal("x", reader.Read<string?>());
        // A missing codec throws, unlike bad input, which the reader reports through Failed.
        Assert.Throws<InvalidOperationException>(() => writer.Write(new object()));
    }

    [Fact]
    public void A_codec_registered_in_one_run_is_gone_in_the_next()
    {
        // The first host must be disposed before the next one starts, as its end is what drops the
        // registration.
        using (new TestHost())
        {
            NetCodecs.Register<Version>((w, v) => w.WriteString(v.ToString()), r => new Version(r.ReadString() ?? "0.0"));
            Assert.True(NetCodecs.IsRegistered<Version>());
        }
        using var next = new TestHost();
        Assert.False(NetCodecs.IsRegistered<Version>());
        // Built-in codecs are there again in the new run.
        Assert.True(NetCodecs.IsRegistered<float>());
    }
}
