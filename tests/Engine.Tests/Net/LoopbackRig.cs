/*
 * Builds the live network scene that the loopback tests share. The constructor starts a host, then
 * a server, then two clients, and returns once both clients hold both players, so a test can use
 * LocalPlayer at once. After that nothing moves by itself: a test acts on one side and calls Pump
 * or PumpFor to run frames until the effect shows on the other.
 */
using System.Diagnostics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Tests.Net;

/// <summary>A server and two headless clients over loopback in one test host, with a pump that waits in real time.</summary>
internal sealed class LoopbackRig : IDisposable
{
    public static readonly ObjectTemplate PlayerTemplate = new("TestPlayer", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<TestPlayer>();
        root.AddComponent<NetworkTransform>();
    });

    /// <summary>
    /// Same components as the player; a test tells the two apart by template name.
    /// </summary>
    public static readonly ObjectTemplate CarTemplate = new("TestCar", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<TestPlayer>();
        root.AddComponent<NetworkTransform>();
    });

    public LoopbackRig()
    {
        Host = new TestHost(o => o.RegisterContent = () => Scenes.Register("Lobby", 1, _ => { }));
        Server = new NetworkServer();
        // Port 0 lets the system pick a free port, which the clients then read from Server.Port.
        Assert.True(Server.Start("127.0.0.1", 0));
        // Subscribed before any client connects, so no player request goes unanswered.
        Server.AddPlayerRequested += c => Server.AddPlayerForConnection(c, EngineObject.Instantiate(PlayerTemplate));
        Clients = new HeadlessClientHost([PlayerTemplate, CarTemplate]);
        A = Clients.AddClient("127.0.0.1", Server.Port)!;
        B = Clients.AddClient("127.0.0.1", Server.Port)!;
        Pump(() => A.SpawnedObjects.Count == 2 && B.SpawnedObjects.Count == 2 && A.LocalPlayer is not null && B.LocalPlayer is not null);
    }

    public TestHost Host { get; }
    public NetworkServer Server { get; }
    public HeadlessClientHost Clients { get; }
    public NetworkClient A { get; }
    public NetworkClient B { get; }

    /// <summary>
    /// Matches by network id, since client and server hold separate objects. Single throws unless
    /// exactly one connection fits, and each connection must already have a player.
    /// </summary>
    public NetworkConnection ConnectionOf(NetworkClient client) =>
        Server.Connections.Single(c => c.PlayerObject!.NetId == client.LocalPlayer!.NetId);

    public static TestPlayer Player(NetworkClient client, uint netId) => client.FindObject(netId)!.GetComponent<TestPlayer>()!;

    public TestPlayer ServerPlayer(NetworkClient client) => Server.FindObject(client.LocalPlayer!.NetId)!.GetComponent<TestPlayer>()!;

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after a few seconds of real time.</summary>
    public void Pump(Func<bool> condition, float seconds = 5f)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested first, so one that already holds runs no frame.
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the network did not get there in time");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of real time, for things that must not happen.</summary>
    public void PumpFor(float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Clients.StopAll();
        Server.Stop();
        Host.Dispose();
    }
}
