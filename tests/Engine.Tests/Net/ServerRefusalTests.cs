/*
 * Feeds raw bytes to the server's message handler and checks which ones cost a connection its
 * place and which are accepted. The nested rig joins two local connections without sockets: Owner
 * sends the messages under test, and Other has to survive them. Message and Floats build the wire
 * bytes, and the refusal table pairs each bad message with the reason expected in the log. Further
 * tests cover the message rate, pending operations and a long run of random input.
 */
using System.Buffers.Binary;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

namespace Roadhaven.Engine.Tests.Net;

/// <summary>What the server does with messages a client may not send, fed straight to its message handler.</summary>
public class ServerRefusalTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(NetworkLimits? limits = null)
        {
            Host = new TestHost();
            Server = new NetworkServer(limits);
            Assert.True(Server.Start("127.0.0.1", 0));
            Server.AddPlayerRequested += c => Server.AddPlayerForConnection(c, EngineObject.Instantiate(LoopbackRig.PlayerTemplate));
            // Owner has to join first: the refusal test expects it to be logged as connection 1.
            Owner = Join("10.0.0.1:1");
            Other = Join("10.0.0.2:2");
            Host.Step();
        }

        public TestHost Host { get; }
        public NetworkServer Server { get; }
        public NetworkConnection Owner { get; }
        public NetworkConnection Other { get; }
        /// <summary>
        /// Needs a player object, so tests read the id before they send anything that may
        /// disconnect the owner.
        /// </summary>
        public uint OwnerId => Owner.PlayerObject!.NetId;

        public NetworkConnection Join(string address)
        {
            var connection = Server.AcceptLocal(address);
            // The single byte 1 is the player request, which leads to AddPlayerRequested and a
            // player for this connection. Sending it again is one of the refused cases.
            Send(connection, [1]);
            return connection;
        }

        public void Send(NetworkConnection connection, byte[] message) => Server.HandleMessage(connection, message, 0, message.Length);

        public void Dispose()
        {
            Server.Stop();
            Host.Dispose();
        }
    }

    /// <summary>
    /// One byte of message id, four bytes of network id with the low byte first, then the rest.
    /// Message(2, 4242) starts 2, 0x92, 0x10, 0, 0, since 4242 is 0x1092.
    /// </summary>
    private static byte[] Message(byte id, uint netId, params byte[] rest)
    {
        var bytes = new byte[5 + rest.Length];
        bytes[0] = id;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(1), netId);
        rest.CopyTo(bytes, 5);
        return bytes;
    }

    /// <summary>
    /// Four bytes per value. A position and a rotation make 12 + 16 = 28 bytes, so a whole
    /// transform message is 33 bytes long.
    /// </summary>
    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    /// <summary>
    /// Each row holds a key for the switch in the test below and a piece of the log line it must
    /// cause. In "0.9" the numbers are the component index and the call index taken from the
    /// message.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "empty", "an empty message" },
        { "unknown id", "an unknown message id 99" },
        { "unknown net id", "a call on unknown network id 4242" },
        { "not owned", "which it does not own" },
        { "unknown call", "an unknown command 0.9" },
        { "call of the wrong kind", "an unknown command 0.1" },
        { "truncated command", "malformed arguments of CmdSetName" },
        { "bytes after the arguments", "malformed arguments of CmdSetName (bytes after the arguments)" },
        { "NaN position", "a position that is not a finite number" },
        { "infinite position", "a position that is not a finite number" },
        { "rotation of no length", "a rotation that is not a finite unit quaternion" },
        { "second player request", "a second player request" },
        { "oversized", "over the limit" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_message_disconnects_only_its_sender_with_one_line_naming_the_connection(string kind, string reason)
    {
        using var rig = new Rig();
        var id = rig.OwnerId;
        var otherId = rig.Other.PlayerObject!.NetId;
        var identity = Floats(0, 0, 0, 1);
        // After the network id, a command carries the component index, the call index and the
        // arguments. Call 1 is Ping, a target call, so it is no command. In the truncated case 9,
        // 0 announces eight bytes and one follows; in the next, 0, 0 is a complete null string and
        // the 7 is left over. The oversized case uses the default arm, so a mistyped key would
        // also end up there.
        var message = kind switch
        {
            "empty" => [],
            "unknown id" => [99],
            "unknown net id" => Message(2, 4242, 0, 0, 0, 0),
            "not owned" => Message(2, otherId, 0, 0, 0, 0),
            "unknown call" => Message(2, id, 0, 9),
            "call of the wrong kind" => Message(2, id, 0, 1, 0, 0, 0, 0),
            "truncated command" => Message(2, id, 0, 0, 9, 0, (byte)'a'),
            "bytes after the arguments" => Message(2, id, 0, 0, 0, 0, 7),
            "NaN position" => Message(3, id, [.. Floats(float.NaN, 0, 0), .. identity]),
            "infinite position" => Message(3, id, [.. Floats(0, float.PositiveInfinity, 0), .. identity]),
            "rotation of no length" => Message(3, id, [.. Floats(1, 2, 3), .. Floats(0, 0, 0, 0)]),
            "second player request" => [1],
            _ => new byte[rig.Server.Limits.MaxMessageBytes + 1],
        };

        rig.Send(rig.Owner, message);
        // The second send reaches a connection that is already dropped. It must neither throw nor
        // log again, or the Single below fails.
        rig.Send(rig.Owner, message);
        rig.Host.Step();

        var line = Assert.Single(rig.Host.Logs, l => l.Message.StartsWith("Disconnecting", StringComparison.Ordinal));
        Assert.Contains(reason, line.Message);
        // The line has to name the connection by number and address, so a log reader can tell who
        // was dropped.
        Assert.Contains("connection 1 (10.0.0.1:1)", line.Message);
        Assert.False(rig.Owner.IsConnected);
        Assert.True(rig.Other.IsConnected);
        Assert.Null(rig.Server.FindObject(id));
        Assert.NotNull(rig.Server.FindObject(otherId));
    }

    [Fact]
    public void A_well_formed_owner_command_and_transform_are_accepted()
    {
        using var rig = new Rig();
        var id = rig.OwnerId;

        // The length 4, 0 is three bytes plus one, which fits "Ann" exactly, with nothing missing
        // or left over.
        rig.Send(rig.Owner, Message(2, id, 0, 0, 4, 0, (byte)'A', (byte)'n', (byte)'n'));
        rig.Send(rig.Owner, Message(3, id, [.. Floats(1, 2, 3), .. Floats(0, 0, 0, 1)]));

        Assert.True(rig.Owner.IsConnected);
        Assert.Equal("Ann", rig.Server.FindObject(id)!.GetComponent<TestPlayer>()!.Username.Value);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), rig.Server.FindObject(id)!.Transform.Position);
    }

    [Fact]
    public void A_connection_that_sends_faster_than_its_rate_is_disconnected()
    {
        using var rig = new Rig(new NetworkLimits { MessagesPerSecond = 10, MessageBurst = 20 });
        var move = Message(3, rig.OwnerId, [.. Floats(1, 2, 3), .. Floats(0, 0, 0, 1)]);

        // Eighteen moves stay within the burst of 20 even if the join request counts too. Five
        // more make 23, and at ten messages a second the loop would have to last about 0.3 seconds
        // to earn the difference back.
        for (var i = 0; i < 18; i++) rig.Send(rig.Owner, move);
        Assert.True(rig.Owner.IsConnected);
        for (var i = 0; i < 5; i++) rig.Send(rig.Owner, move);

        Assert.False(rig.Owner.IsConnected);
        Assert.True(rig.Host.Logged("sends more than 10 messages a second"));
    }

    [Fact]
    public void Pending_operations_are_bounded_per_connection()
    {
        using var rig = new Rig(new NetworkLimits { MaxPendingOperations = 2 });

        Assert.True(rig.Owner.TryBeginOperation("a load"));
        Assert.True(rig.Owner.TryBeginOperation("a load"));
        // Ending one operation frees its place, so the count goes 1, 2, 1, 2. The next attempt
        // exceeds the limit of two, and besides returning false it disconnects the connection.
        rig.Owner.EndOperation();
        Assert.True(rig.Owner.TryBeginOperation("a load"));
        Assert.False(rig.Owner.TryBeginOperation("a load"));

        Assert.False(rig.Owner.IsConnected);
    }

    [Fact]
    public void A_flood_of_random_and_mutated_messages_never_escapes_and_leaves_the_server_running()
    {
        // The rate limit is raised out of reach, so messages are judged by their content and not
        // by their number.
        using var rig = new Rig(new NetworkLimits { MessagesPerSecond = 1e9f, MessageBurst = 1e9f });
        // A fixed seed repeats the same random choices in each run, which makes a failure easier
        // to reproduce.
        var random = new Random(7);
        var id = rig.OwnerId;
        var seeds = new[]
        {
            Message(2, id, 0, 0, 4, 0, (byte)'A', (byte)'n', (byte)'n'),
            Message(3, id, [.. Floats(1, 2, 3), .. Floats(0, 0, 0, 1)]),
            new byte[] { 1 },
        };
        var attacker = rig.Join("10.0.0.9:9");
        for (var i = 0; i < 50_000; i++)
        {
            // Bad messages keep getting this connection dropped, so it joins again to keep the
            // loop from talking to a closed one.
            if (!attacker.IsConnected) attacker = rig.Join("10.0.0.9:9");
            // Cloned because the bytes are changed in place below, and the seeds must stay well
            // formed.
            var message = (byte[])seeds[random.Next(seeds.Length)].Clone();
            // About half of the longer messages are aimed at the sender's own object, so they can
            // pass the ownership check and reach the argument reading. The others keep the owner's
            // id. The one-byte player request has no id to replace.
            if (random.Next(2) == 0 && message.Length > 5)
                BinaryPrimitives.WriteUInt32LittleEndian(message.AsSpan(1), attacker.PlayerObject?.NetId ?? id);
            // Overwrites up to three random bytes; the slice after it then keeps anything from
            // zero bytes to the whole message.
            for (var flips = random.Next(4); flips > 0; flips--) message[random.Next(message.Length)] = (byte)random.Next(256);
            rig.Send(attacker, message[..random.Next(message.Length + 1)]);
        }
        rig.Host.Step();

        Assert.True(rig.Server.IsActive);
        Assert.True(rig.Owner.IsConnected);
        Assert.True(rig.Other.IsConnected);
        // The rig's two connections remain, plus the third if its last message did not get it
        // dropped.
        Assert.Equal(2 + (attacker.IsConnected ? 1 : 0), rig.Server.Connections.Count);
    }
}
