/*
 * Feeds damaged input first to the record reader alone and then to a whole server's message
 * handler. Both passes take their input from Mutate, which either fills a buffer with noise or
 * damages a valid message. Nothing in either loop catches exceptions, so one that gets out of the
 * reader or the handler ends the run before its summary line is printed. The random seeds are
 * fixed, so each pass draws the same sequence of numbers on every run.
 */
using System.Diagnostics;
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Net.Serialization;

namespace Roadhaven.Benchmarks;

/// <summary>
/// A million random and mutated customisation records through the reader, and a million random and mutated client
/// messages through the server's message handler (a fresh connection after each one it drops). Nothing may escape;
/// prints the messages per second and how many the server refused. Usage: net-fuzz [messages=1000000].
/// </summary>
public static class NetworkFuzzRun
{
    private static readonly ObjectTemplate s_player = new("Fuzz Player", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<NetworkTransform>();
    });

    public static int Run(string[] args)
    {
        var count = args.Length > 0 ? int.Parse(args[0]) : 1_000_000;
        using var host = new TestHost();
        host.RethrowExceptions = false;
        FuzzRecords(count);
        FuzzServer(host, count);
        return 0;
    }

    private static void FuzzRecords(int count)
    {
        // A seed of its own keeps this pass independent of how many numbers the server pass draws.
        var random = new Random(1);
        var writer = new NetWriter();
        NetworkRecordCodec.WriteCustomizableVehicleNetworkData(writer, new CustomizableVehicleNetworkData
        {
            spoilerIdentifier = "s", rimIdentifier = "r", suspensionHeights = [1, 2, 3, 4], suspensionDampings = [1, 2, 3, 4],
            cambers = [1, 2, 3, 4], offsets = [1, 2, 3, 4], stiffnesses = [1, 2, 3, 4],
        });
        // The arrays and identifiers are filled in so that mutations also reach their lengths and
        // contents, not just plain numbers.
        var valid = writer.ToArray();
        var buffer = new byte[1024];
        var reader = new NetReader();
        var read = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var length = Mutate(random, valid, buffer);
            reader.SetSource(buffer, 0, length);
            if (NetworkRecordCodec.ReadCustomizableVehicleNetworkData(reader) is not null) read++;
        }
        Console.WriteLine($"records: {count} messages in {clock.Elapsed.TotalSeconds:F2} s ({count / clock.Elapsed.TotalSeconds:N0} a second), {read} read as records, none escaped");
    }

    private static void FuzzServer(TestHost host, int count)
    {
        var random = new Random(2);
        // The rate limits are set far above what the loop can send, so that senders are dropped
        // for what a message holds and not for how fast it comes.
        var server = new NetworkServer(new NetworkLimits { MessagesPerSecond = 1e9f, MessageBurst = 1e9f });
        server.Start("127.0.0.1", 0);
        // This must be attached before the first Join, because the victim's player object is read
        // right after the next step.
        server.AddPlayerRequested += c => server.AddPlayerForConnection(c, EngineObject.Instantiate(s_player));
        var victim = Join(server);
        host.Step();
        var id = victim.PlayerObject!.NetId;
        // The first two seeds carry the id of the victim's object although another connection
        // sends them, so many mutations stay close to a message about somebody else's player.
        var seeds = new[]
        {
            new byte[] { 2, (byte)id, 0, 0, 0, 0, 0, 4, 0, 65, 66, 67 },
            Transform(id),
            new byte[] { 1 },
        };
        var attacker = Join(server);
        var buffer = new byte[64];
        var dropped = 0;
        var logged = 0;
        // Counting starts after both first joins, so their log lines are left out; those of later
        // joins are included.
        Log.Written += _ => logged++;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            // A dropped sender is replaced before the next message is built, so the loop goes on
            // testing the handler instead of a closed connection.
            if (!attacker.IsConnected)
            {
                dropped++;
                attacker = Join(server);
            }
            var length = Mutate(random, seeds[random.Next(seeds.Length)], buffer);
            server.HandleMessage(attacker, buffer, 0, length);
            // A step every 10,000 messages, the first included, lets the host run its frame work
            // between batches: 100 steps for a million messages, with one more after the loop.
            if (i % 10_000 == 0) host.Step();
        }
        host.Step();
        Console.WriteLine($"server: {count} messages in {clock.Elapsed.TotalSeconds:F2} s ({count / clock.Elapsed.TotalSeconds:N0} a second), {dropped} senders dropped with {logged} log lines, none escaped; the victim is {(victim.IsConnected ? "still connected" : "DISCONNECTED")}");
        server.Stop();
    }

    /// <summary>
    /// Opens a connection without a socket and hands the server a one-byte message as if that
    /// connection had sent it.
    /// </summary>
    private static NetworkConnection Join(NetworkServer server)
    {
        var connection = server.AcceptLocal("fuzz");
        server.HandleMessage(connection, [1], 0, 1);
        return connection;
    }

    /// <summary>
    /// Writing through NetWriter keeps the field layout in step with the codec, which a byte array
    /// typed by hand would not.
    /// </summary>
    private static byte[] Transform(uint id)
    {
        var writer = new NetWriter();
        writer.WriteByte(3);
        writer.WriteUInt32(id);
        writer.WriteVector3(new System.Numerics.Vector3(1, 2, 3));
        writer.WriteQuaternion(System.Numerics.Quaternion.Identity);
        return writer.ToArray();
    }

    /// <summary>
    /// Returns how many bytes of the buffer make up the message; what lies beyond is left from
    /// earlier calls, so callers must pass the length on. One call in four gives pure noise,
    /// shorter than twice the seed: 0 to 23 bytes for a seed of 12. The others copy the seed and
    /// overwrite one to four bytes, where a position may repeat or get its old value back. A third
    /// of those are then cut to a random length from 0 up to the full size.
    /// </summary>
    private static int Mutate(Random random, byte[] seed, byte[] buffer)
    {
        if (random.Next(4) == 0)
        {
            var length = random.Next(Math.Min(buffer.Length, seed.Length * 2));
            random.NextBytes(buffer.AsSpan(0, length));
            return length;
        }
        var size = Math.Min(seed.Length, buffer.Length);
        seed.AsSpan(0, size).CopyTo(buffer);
        for (var flips = random.Next(1, 5); flips > 0; flips--) buffer[random.Next(size)] = (byte)random.Next(256);
        return random.Next(3) == 0 ? random.Next(size + 1) : size;
    }
}
