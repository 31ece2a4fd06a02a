using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// The dedicated server as a process and two headless players as processes on 127.0.0.1: a private lobby made by one
/// and joined by code by the other, both cars seen with their names and paint at the places their owners drove them
/// to, one player quitting, and the server stopping.
/// </summary>
public sealed class OnlineLobbyTests : IDisposable
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(40);
    private static readonly Dictionary<string, string?> s_noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-online-").FullName;
    private int _port;

    [Fact]
    public void Two_players_meet_in_a_private_lobby_by_its_code_and_reach_the_disconnect_scene_when_the_server_stops()
    {
        var port = FreeUdpPort();
        using var server = AppProcess.Start(["-batchmode", "--port", Number(port), "--time-port", Number(FreeTcpPort()), "--data-dir", Folder("server")], s_noDisplay);
        Assert.True(server.WaitForOutput($"Server listening on 0.0.0.0:{port}", s_wait), server.StandardOutput);

        using var host = Player("create:OnlineTown", "host");
        var hostReport = WaitFor("host", r => r.GetProperty("code").ValueKind == JsonValueKind.String, host);
        var code = hostReport.GetProperty("code").GetString()!;
        Assert.Matches("^[0-9a-f]{4}$", code);

        // Typed as the in-game screen shows it: in upper case.
        using var guest = Player("join:" + code.ToUpperInvariant(), "guest");
        var guestReport = WaitFor("guest", r => SeesOther(r) && Done(r), guest);
        hostReport = WaitFor("host", r => SeesOther(r) && Done(r), host);
        // Once both stand still, each sees the other's car where its owner put it.
        Thread.Sleep(1000);
        hostReport = Read("host")!.Value;
        guestReport = Read("guest")!.Value;

        Assert.Equal(code, guestReport.GetProperty("code").GetString());
        AssertSeen(hostReport, guestReport);
        AssertSeen(guestReport, hostReport);

        // Both see the map's two online loot boxes in the same places; the host drives into one and it goes for both,
        // a new one standing elsewhere.
        Assert.Equal(2, Boxes(hostReport).Length);
        Assert.Equal(Boxes(hostReport).Order(), Boxes(guestReport).Order());
        File.WriteAllText(Report("host") + ".collect", string.Empty);
        var taken = Floats(WaitFor("host", r => r.GetProperty("collectedAt").ValueKind == JsonValueKind.Array, host).GetProperty("collectedAt"));
        bool Replaced(JsonElement r) => Boxes(r).Length == 2 && !Boxes(r).Contains(Place(taken));
        WaitFor("guest", Replaced, guest);
        WaitFor("host", Replaced, host);

        guest.Signal("TERM");
        Assert.True(guest.WaitForExit(TimeSpan.FromSeconds(15)), guest.StandardOutput);
        WaitFor("host", r => r.GetProperty("others").GetArrayLength() == 0 && r.GetProperty("scene").GetString() == "OnlineTown", host);

        server.Signal("TERM");
        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(15)), server.StandardOutput);
        WaitFor("host", r => r.GetProperty("reachedDisconnect").GetBoolean(), host);
    }

    /// <summary>The other car as <paramref name="viewer"/> sees it matches what <paramref name="owner"/> says of its own.</summary>
    private static void AssertSeen(JsonElement viewer, JsonElement owner)
    {
        var other = viewer.GetProperty("others")[0];
        Assert.Equal(owner.GetProperty("name").GetString(), other.GetProperty("name").GetString());
        Assert.True(other.GetProperty("tagShown").GetBoolean());
        Assert.Equal(owner.GetProperty("name").GetString(), other.GetProperty("tagText").GetString());
        var own = owner.GetProperty("own");
        Assert.Equal(Floats(own.GetProperty("paint")), Floats(other.GetProperty("paint")));
        var distance = Floats(own.GetProperty("position")).Zip(Floats(other.GetProperty("position")), (a, b) => (a - b) * (a - b)).Sum();
        Assert.True(MathF.Sqrt(distance) < 0.3f, $"the car was seen {MathF.Sqrt(distance):F2} m from where its owner has it");
    }

    private static bool SeesOther(JsonElement report) => report.GetProperty("others").GetArrayLength() == 1 && report.GetProperty("others")[0].GetProperty("name").ValueKind == JsonValueKind.String;

    /// <summary>The online loot boxes a report saw, each as its place rounded to a decimetre.</summary>
    private static string[] Boxes(JsonElement report) => report.GetProperty("lootBoxes").EnumerateArray().Select(b => Place(Floats(b))).ToArray();

    private static string Place(float[] position) => string.Join(' ', position.Select(v => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture)));

    private static bool Done(JsonElement report) => report.GetProperty("driveDone").GetBoolean();

    private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(e => e.GetSingle()).ToArray();

    private AppProcess Player(string script, string name) =>
        AppProcess.Start(["--headless", "--scene", "OnlineEntry", "--connect", $"127.0.0.1:{_port}", "--data-dir", Folder(name), "--lobby-bot", script, "--bot-report", Report(name)], s_noDisplay);

    private JsonElement WaitFor(string name, Func<JsonElement, bool> condition, AppProcess process)
    {
        var clock = Stopwatch.StartNew();
        JsonElement? last = null;
        while (clock.Elapsed < s_wait)
        {
            last = Read(name);
            if (last is { } report && condition(report)) return report;
            Thread.Sleep(100);
        }
        Assert.Fail($"{name} did not get there; last report {last}; output:\n{process.StandardOutput}");
        return default;
    }

    private JsonElement? Read(string name)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(Report(name))).RootElement.Clone();
        }
        catch (IOException)
        {
            return null;
        }
    }

    private string Folder(string name) => Path.Combine(_folder, name);

    private string Report(string name) => Path.Combine(_folder, name + ".json");

    private int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return _port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private static int FreeTcpPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A process that was killed may still hold a file for a moment.
        }
    }
}
