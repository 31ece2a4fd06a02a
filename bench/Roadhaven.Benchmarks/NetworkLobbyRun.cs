/*
 * Runs as two processes of the same program. The server process loads one scene per lobby, starts
 * the client process with its port and the player count, waits for the joins, lets traffic settle
 * and then measures. Counters are read before and after the timed loop, and the differences are
 * divided by ticks, seconds and connected players. The client process moves its cars every frame
 * until the server process kills it.
 */
using System.Diagnostics;
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Benchmarks;

/// <summary>
/// A measured run of the dedicated server's network cost: this process is the server, with one additive scene
/// instance per lobby of four; a second process of this program runs every client headless, each driving its car in
/// a circle so the transform sync runs all the time. Prints the server's time per tick (its frame on the main
/// thread, and its process CPU including LiteNetLib's receive thread) and the bytes per second per player.
/// Usage: net-lobbies [lobbies=200] [seconds=60].
/// </summary>
public static class NetworkLobbyRun
{
    private const int PlayersPerLobby = 4;
    private const string LobbyScene = "Bench Lobby";

    private static readonly ObjectTemplate s_car = new("Bench Car", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<NetworkTransform>();
    });

    public static int Run(string[] args)
    {
        // This form is used by RunServer when it starts the second process: the port comes first,
        // then the number of clients.
        if (args.Length > 0 && args[0] == "clients") return RunClients(int.Parse(args[1]), int.Parse(args[2]));
        var lobbies = args.Length > 0 ? int.Parse(args[0]) : 200;
        var seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60f;
        return RunServer(lobbies, seconds);
    }

    /// <summary>
    /// Both processes use these options, so the process id in the folder name keeps their data
    /// apart. The lobby scene is registered empty, which leaves the networked cars as its only
    /// content.
    /// </summary>
    private static HostOptions Options(string name) => new()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), $"roadhaven-bench-{name}-{Environment.ProcessId}"),
        LogToConsole = false,
        LogToFile = false,
        BatchMode = true,
        TickRate = 50,
        RegisterContent = () => Scenes.Register(LobbyScene, 1, _ => { }),
    };

    private static int RunServer(int lobbyCount, float seconds)
    {
        var players = lobbyCount * PlayersPerLobby;
        using var host = new HeadlessHost(Options("server"));
        host.Start();
        var server = new NetworkServer();
        // Port 0 lets the system pick a free port; the one chosen is read from server.Port when
        // the clients are started.
        if (!server.Start("127.0.0.1", 0)) return 1;
        var lobbies = new List<Scene>();
        for (var i = 0; i < lobbyCount; i++)
        {
            var load = Scenes.LoadAsync(LobbyScene, LoadMode.Additive, ownPhysicsScene: true);
            // Scenes are listed in the order their loads complete, which need not be the order in
            // which they were requested.
            load.Completed += _ => lobbies.Add(load.Scene!);
        }
        var joined = 0;
        server.AddPlayerRequested += connection =>
        {
            var car = EngineObject.Instantiate(s_car);
            server.AddPlayerForConnection(connection, car);
            // Integer division puts players in lobbies by arrival: joins 0 to 3 go to lobby 0,
            // joins 4 to 7 to lobby 1. The remainder wraps round, so with 200 lobbies an 801st
            // join would land in lobby 0 again instead of past the end of the list.
            server.MoveToScene(car, lobbies[joined++ / PlayersPerLobby % lobbies.Count]);
        };
        while (lobbies.Count < lobbyCount) host.RunFrame(0.02f);

        using var clients = ServerTickLoop.StartSelf("net-lobbies", "clients", server.Port.ToString(), players.ToString());

        var loop = new ServerTickLoop(host);
        // Gives false once the client process has exited, which ends the join loop and the
        // measured loop early instead of timing a server without players.
        bool Frame(out double busy)
        {
            loop.Frame(out busy);
            return !clients.HasExited;
        }

        var joinClock = Stopwatch.StartNew();
        // Gives up after 120 seconds, and the run then measures the players who did join.
        while (joined < players && joinClock.Elapsed.TotalSeconds < 120 && Frame(out _)) { }
        Console.WriteLine($"// {joined} of {players} players joined in {joinClock.Elapsed.TotalSeconds:F1} s");
        // Let the clients' first sends settle before measuring.
        for (var i = 0; i < 100; i++) Frame(out _);

        // The starting values are taken after the settling frames, so the cost of loading and
        // joining stays out of the results.
        var process = Process.GetCurrentProcess();
        var cpuStart = process.TotalProcessorTime;
        var sentStart = server.Statistics.BytesSent;
        var receivedStart = server.Statistics.BytesReceived;
        var packetsStart = server.Statistics.PacketsSent + server.Statistics.PacketsReceived;
        var run = Stopwatch.StartNew();
        var ticks = 0;
        var busyTotal = 0.0;
        var busyTimes = new List<double>();
        while (run.Elapsed.TotalSeconds < seconds && Frame(out var busy))
        {
            ticks++;
            busyTotal += busy;
            busyTimes.Add(busy);
        }
        var elapsed = run.Elapsed.TotalSeconds;
        // Process can hold cached values, so it is refreshed before the second CPU reading.
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuStart).TotalSeconds;
        var sent = server.Statistics.BytesSent - sentStart;
        var received = server.Statistics.BytesReceived - receivedStart;
        var packets = server.Statistics.PacketsSent + server.Statistics.PacketsReceived - packetsStart;
        // Read before the clients are killed, because the per-player figures divide by it.
        var connected = server.Connections.Count;
        // Sorting makes the p99 a plain lookup: of 3,000 ticks, entry 2,970 is taken, with 29
        // slower ones above it.
        busyTimes.Sort();

        Console.WriteLine($"// {Environment.ProcessorCount} cores; {lobbyCount} lobbies of {PlayersPerLobby}, {connected} players connected at the end; {elapsed:F1} s, {ticks} server ticks at 50 Hz");
        Console.WriteLine($"server frame (main thread): mean {busyTotal / ticks * 1000:F3} ms, p99 {busyTimes[(int)(busyTimes.Count * 0.99)] * 1000:F3} ms per tick");
        // CPU time covers all threads of the process: 6 s of it over 3,000 ticks in 60 s would
        // print 2 ms per tick and 10 % of one core.
        Console.WriteLine($"server process CPU: {cpu / ticks * 1000:F3} ms per tick ({cpu / elapsed * 100:F1} % of one core)");
        Console.WriteLine($"per player: {sent / elapsed / connected / 1024:F2} KB/s to the client, {received / elapsed / connected / 1024:F2} KB/s from it, {(sent + received) / elapsed / connected / 1024:F2} KB/s both ways (LiteNetLib payload and headers; UDP and IP add 28 bytes a packet: {packets * 28.0 / elapsed / connected / 1024:F2} KB/s)");

        clients.Kill();
        server.Stop();
        return 0;
    }

    private static int RunClients(int port, int count)
    {
        var angle = 0f;
        // Nothing here cancels this token; the clients stop when the server process kills them.
        using var stop = new CancellationTokenSource();
        return HeadlessClientHost.Run(Options("clients"), [s_car], "127.0.0.1", port, count, clients =>
        {
            // The angle grows by one radian per second, which on the circle of radius 30 moves a
            // car 30 units a second.
            angle += Time.DeltaTime;
            var i = 0;
            foreach (var client in clients.Clients)
            {
                if (client.LocalPlayer is not { } car) continue;
                // Clients without a player yet are skipped and take no number, so the cars that
                // exist are spaced one radian apart.
                var phase = angle + i++;
                car.Transform.Position = new Vector3(MathF.Cos(phase) * 30f, 0f, MathF.Sin(phase) * 30f);
                car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase);
            }
        }, stop.Token);
    }
}
