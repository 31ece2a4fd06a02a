using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Net;

/// <summary>
/// Headless network clients for tests, benchmarks and automated players: any number of them in the running host
/// (each without threads of its own), or a whole process of them with <see cref="Run"/>. Each client registers the
/// given templates and asks for its player as soon as it is connected.
/// </summary>
public sealed class HeadlessClientHost
{
    private readonly ObjectTemplate[] _templates;
    private readonly List<NetworkClient> _clients = new();

    public HeadlessClientHost(IEnumerable<ObjectTemplate> templates, NetworkLimits? limits = null)
    {
        _templates = templates.ToArray();
        Limits = limits ?? new NetworkLimits();
    }

    public NetworkLimits Limits { get; }

    public IReadOnlyList<NetworkClient> Clients => _clients;

    /// <summary>Starts one more client towards the server; null (with the client's log line) when it cannot start.</summary>
    public NetworkClient? AddClient(string address, int port)
    {
        var client = new NetworkClient(Limits, manualMode: true);
        foreach (var template in _templates) client.RegisterTemplate(template);
        client.Connected += client.RequestPlayer;
        if (!client.Start(address, port)) return null;
        _clients.Add(client);
        return client;
    }

    /// <summary>Stops every client.</summary>
    public void StopAll()
    {
        foreach (var client in _clients) client.Stop();
        _clients.Clear();
    }

    /// <summary>
    /// Runs a process of <paramref name="count"/> clients on a headless host until <paramref name="stop"/> is
    /// cancelled; <paramref name="perFrame"/> runs once a frame (to steer the clients' objects). Returns the exit code.
    /// </summary>
    public static int Run(HostOptions options, IEnumerable<ObjectTemplate> templates, string address, int port, int count,
        Action<HeadlessClientHost>? perFrame, CancellationToken stop)
    {
        using var host = new HeadlessHost(options);
        host.Start();
        var clients = new HeadlessClientHost(templates);
        for (var i = 0; i < count; i++)
            if (clients.AddClient(address, port) is null) return 1;
        if (perFrame is not null)
        {
            var driver = new SceneObject("Headless clients").AddComponent<FrameCallback>();
            driver.Frame = () => perFrame(clients);
        }
        host.Run(stop);
        clients.StopAll();
        return 0;
    }
}
