using System.Diagnostics;
using System.Numerics;
using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Game.Tests.VexaGUI.SceneLoading;

namespace Roadhaven.Game.Tests.NetworkExtension;

/// <summary>A lobby server and headless clients over loopback in one test host, pumped in real time.</summary>
internal sealed class LobbyRig : IDisposable
{
    public const string Map = "TestLobbyMap";

    public static readonly ObjectTemplate PlayerTemplate = new("Lobby Network Player", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<LobbyNetworkPlayer>();
    });

    public LobbyRig()
    {
        Host = new TestHost(o =>
        {
            o.RegisterContent = () =>
            {
                CatalogueFixture.Register(0f);
                Scenes.Register(Map, -1, _ =>
                {
                    var points = new SceneObject("SpawnPoints");
                    for (var i = 0; i < Lobby.playerLimit; i++)
                        new SceneObject("Point " + i, points.Transform).Transform.LocalPosition = new Vector3(i * 10f, 0f, 0f);
                });
            };
            o.LoadFirstScene = true;
        });
        Manager = new SceneObject("LobbyNetworkManager").AddComponent<LobbyNetworkManager>(m =>
        {
            m.Port = 0;
            m.PlayerTemplate = PlayerTemplate;
            m.gameplayScenes = [new SceneData { Name = Map, reference = new SceneRef(Map) }];
        });
        Lobbies = new SceneObject("LobbyManager").AddComponent<LobbyManager>();
        Assert.True(Manager.StartServer());
        Clients = new HeadlessClientHost([PlayerTemplate]);
        Pump(() => LobbyManager.singleton == Lobbies);
    }

    public TestHost Host { get; }
    public LobbyNetworkManager Manager { get; }
    public LobbyManager Lobbies { get; }
    public HeadlessClientHost Clients { get; }

    public NetworkServer Server => Manager.Server!;

    /// <summary>Connects <paramref name="count"/> clients and waits until each has its lobby player.</summary>
    public List<NetworkClient> Connect(int count)
    {
        var clients = Enumerable.Range(0, count).Select(_ => Clients.AddClient("127.0.0.1", Server.Port)!).ToList();
        Pump(() => clients.All(c => c.LocalPlayer is not null));
        return clients;
    }

    public static LobbyNetworkPlayer Own(NetworkClient client) => client.LocalPlayer!.GetComponent<LobbyNetworkPlayer>()!;

    public LobbyNetworkPlayer OnServer(NetworkClient client) => Server.FindObject(client.LocalPlayer!.NetId)!.GetComponent<LobbyNetworkPlayer>()!;

    public void Pump(Func<bool> condition, float seconds = 8f)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the network did not get there in time");
            Host.Step();
            Thread.Sleep(1);
        }
    }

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
        if (Manager.Exists() && Manager.Mode == NetworkManagerMode.ServerOnly) Manager.StopServer();
        Host.Dispose();
    }
}
