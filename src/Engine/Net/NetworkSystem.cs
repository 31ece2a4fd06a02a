using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net;

/// <summary>
/// Joins the network to the frame: every running server and client receives with the input at the start of the
/// frame and sends what the frame changed after the late-frame hooks; the host's end stops them all.
/// </summary>
internal sealed class NetworkSystem : EngineSystem
{
    private static NetworkSystem? s_current;

    private readonly List<NetworkServer> _servers = new();
    private readonly List<NetworkClient> _clients = new();

    /// <summary>The system of the running host; created on first use when the start-up hook did not run.</summary>
    public static NetworkSystem Current
    {
        get
        {
            if (s_current is null || !EngineSystems.All.Contains(s_current)) Install();
            return s_current!;
        }
    }

    [RunStateReset]
    private static void Reset() => s_current = null;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install()
    {
        s_current = new NetworkSystem();
        EngineSystems.Add(s_current);
    }

    public void Add(NetworkServer server) => _servers.Add(server);

    public void Add(NetworkClient client) => _clients.Add(client);

    public void Remove(NetworkServer server) => _servers.Remove(server);

    public void Remove(NetworkClient client) => _clients.Remove(client);

    public override void PollInput()
    {
        foreach (var server in _servers.ToArray()) server.Poll();
        foreach (var client in _clients.ToArray()) client.Poll();
    }

    // After the late-frame hooks every change of the frame is made; this is the frame's one send.
    public override void PlaceCameras()
    {
        foreach (var client in _clients.ToArray()) client.Flush();
        foreach (var server in _servers.ToArray()) server.Flush();
    }

    public override void Shutdown()
    {
        foreach (var client in _clients.ToArray()) client.Stop();
        foreach (var server in _servers.ToArray()) server.Stop();
    }
}
