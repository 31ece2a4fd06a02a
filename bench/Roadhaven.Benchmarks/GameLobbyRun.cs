using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Content;
using Roadhaven.Content.Online;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Timing;
using Roadhaven.Game.Glue.Online;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The game's own dedicated server under load: this process runs the server as -batchmode does (the online entry
/// scene, the lobby registry, each lobby's copy of the town with its own physics scene, the cars spawned from the
/// catalogue); other processes of this program run the players headless, a hundred each: each quick-joins, answers
/// with its car and drives scripted laps, so the lobbies fill four by four. Prints the server's CPU per tick and per lobby and the
/// bytes per second per player. Usage: game-lobbies [lobbies=200] [seconds=60].
/// </summary>
public static class GameLobbyRun
{
    private const int PlayersPerLobby = 4;
    private const int PlayersPerClientProcess = 100;

    private static readonly ObjectTemplate s_lobbyPlayer = new(OnlineScenes.LobbyPlayerTemplate.Name, root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<BenchLobbyPlayer>();
    });

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "clients") return RunClients(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
        var lobbies = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var seconds = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 60f;
        return RunServer(lobbies, seconds);
    }

    private static HostOptions Options(string name, bool server) => new()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), $"roadhaven-bench-{name}-{Environment.ProcessId}"),
        LogToConsole = false,
        LogToFile = false,
        BatchMode = server,
        TickRate = 50,
        LoadFirstScene = server,
        RegisterContent = () =>
        {
            RoadhavenContent.Register();
            UtilitiesContent.SetTimeServiceAddress(null);
            OnlineScenes.SetServer("127.0.0.1", 0);
        },
    };

    private static int RunServer(int lobbyCount, float seconds)
    {
        var players = lobbyCount * PlayersPerLobby;
        using var host = new HeadlessHost(Options("server", server: true));
        host.Start();
        while (LobbyNetworkManager.singleton?.Server is null || LobbyManager.singleton is null) host.RunFrame(0.02f);
        var server = LobbyNetworkManager.singleton.Server!;
        // Every lobby on the town, where the laps are driven; quick joins would otherwise pick the countryside too.
        LobbyNetworkManager.singleton.gameplayScenes = LobbyNetworkManager.singleton.gameplayScenes.Where(s => s.Name == "OnlineTown").ToArray();

        // Players run in several processes: one process of hundreds of clients spends whole seconds in one frame while
        // the lobbies fill, long enough for its connections to time out.
        var clients = new List<Process>();
        for (var first = 0; first < players; first += PlayersPerClientProcess)
        {
            var count = Math.Min(PlayersPerClientProcess, players - first);
            clients.Add(ServerTickLoop.StartSelf("game-lobbies", "clients", server.Port.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture)));
        }

        var loop = new ServerTickLoop(host);
        bool Frame(out double busy)
        {
            loop.Frame(out busy);
            return clients.TrueForAll(c => !c.HasExited);
        }

        int Cars() => server.SpawnedObjects.Count(o => o.GetComponent<PlayerVehicleNetwork>() is not null);
        var joinClock = Stopwatch.StartNew();
        var nextReport = 1.0;
        while (Cars() < players && joinClock.Elapsed.TotalSeconds < 180 && Frame(out _))
        {
            // A line a second, so a run that stalls shows where: connecting, asking for players, or joining lobbies.
            if (joinClock.Elapsed.TotalSeconds < nextReport) continue;
            nextReport = Math.Floor(joinClock.Elapsed.TotalSeconds) + 1;
            Console.WriteLine($"//   {joinClock.Elapsed.TotalSeconds:F0} s: {server.Connections.Count} connected, {server.Connections.Count(c => c.IsReady)} ready, {Cars()} cars, {LobbyManager.singleton!.lobbies.Count} lobbies");
        }
        var lobbies = LobbyManager.singleton!.lobbies;
        Console.WriteLine($"// {Cars()} of {players} cars in {lobbies.Count} lobbies ({lobbies.Count(l => l.players.Count == PlayersPerLobby)} full) after {joinClock.Elapsed.TotalSeconds:F1} s");
        for (var i = 0; i < 100; i++) Frame(out _);

        var process = Process.GetCurrentProcess();
        var cpuStart = process.TotalProcessorTime;
        var sentStart = server.Statistics.BytesSent;
        var receivedStart = server.Statistics.BytesReceived;
        var run = Stopwatch.StartNew();
        var ticks = 0;
        var busyTimes = new List<double>();
        while (run.Elapsed.TotalSeconds < seconds && Frame(out var busy))
        {
            ticks++;
            busyTimes.Add(busy);
        }
        var elapsed = run.Elapsed.TotalSeconds;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuStart).TotalSeconds;
        var sent = server.Statistics.BytesSent - sentStart;
        var received = server.Statistics.BytesReceived - receivedStart;
        var connected = server.Connections.Count;
        var lobbyTotal = Math.Max(1, lobbies.Count);
        // The first and last tenth apart, so a server that grows slower as it runs shows.
        var tenth = Math.Max(1, busyTimes.Count / 10);
        var drift = $"first tenth {busyTimes.Take(tenth).Average() * 1000:F3} ms, last tenth {busyTimes.TakeLast(tenth).Average() * 1000:F3} ms";
        busyTimes.Sort();

        Console.WriteLine($"// {Environment.ProcessorCount} cores; {lobbies.Count} lobbies, {connected} players connected at the end; {elapsed:F1} s, {ticks} server ticks at 50 Hz");
        Console.WriteLine($"server frame (main thread): mean {busyTimes.Average() * 1000:F3} ms, p99 {busyTimes[(int)(busyTimes.Count * 0.99)] * 1000:F3} ms per tick ({drift}); {busyTimes.Average() * 1e6 / lobbyTotal:F2} us per lobby per tick");
        Console.WriteLine($"server process CPU: {cpu / ticks * 1000:F3} ms per tick, {cpu / ticks * 1e6 / lobbyTotal:F2} us per lobby per tick ({cpu / elapsed * 100:F1} % of one core)");
        Console.WriteLine($"per player: {sent / elapsed / connected / 1024:F2} KB/s to the client, {received / elapsed / connected / 1024:F2} KB/s from it");

        foreach (var client in clients)
        {
            client.Kill();
            client.Dispose();
        }
        return 0;
    }

    private static int RunClients(int port, int count)
    {
        var carTemplates = PlayerVehicleSettingsCars();
        using var host = new HeadlessHost(Options("clients", server: false));
        host.Start();
        var clients = new HeadlessClientHost([s_lobbyPlayer, .. carTemplates]);
        var angle = 0f;
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (true)
        {
            // A few connections a frame, so none waits past its time-out behind a long first frame.
            for (var added = 0; added < 20 && clients.Clients.Count < count; added++)
                if (clients.AddClient("127.0.0.1", port) is null) return 1;
            var now = clock.Elapsed.TotalSeconds;
            host.RunFrame((float)(now - last));
            last = now;
            angle += Time.DeltaTime * 0.3f;
            var i = 0;
            foreach (var client in clients.Clients)
            {
                if (client.LocalPlayer is not { } own) continue;
                if (own.GetComponent<BenchLobbyPlayer>() is { AskedToJoin: false } player) player.QuickJoin();
                if (own.GetComponent<PlayerVehicleNetwork>() is null) continue;
                // A lap of the town's ring, each car a little behind the one before.
                var phase = angle + i++ * 0.05f;
                own.Transform.Position = new Vector3(MathF.Cos(phase) * 200f, 0.5f, MathF.Sin(phase) * 200f);
                own.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -phase);
            }
            var wait = 0.02 - (clock.Elapsed.TotalSeconds - now);
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    // Light copies of the catalogue's network cars: the same template names and networked behaviours in the same
    // order, without the models and the simulation, which a headless player needs nothing of.
    private static ObjectTemplate[] PlayerVehicleSettingsCars()
    {
        RoadhavenContent.Register();
        return PlayerVehicleSettings.GetAvailableVehicles()
            .Select(v => new ObjectTemplate(v.Data!.Name + " Network", root =>
            {
                root.AddComponent<NetworkObject>();
                root.AddComponent<NetworkTransform>();
                root.AddComponent<OnlineCarDriving>();
                root.AddComponent<PlayerVehicleCustomizationSync>();
                root.AddComponent<PlayerVehicleNetwork>();
            }))
            .ToArray();
    }
}
