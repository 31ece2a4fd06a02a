/*
 * Sets up a lobby server with headless clients for the lobby tests and gives them ways to connect,
 * wait and find players. The constructor builds the host, the network manager and the lobby
 * manager, starts the server, and then prepares the clients with the templates they need. Nothing
 * moves by itself: commands and replies travel while Pump or PumpFor steps the host, so a test
 * sends, pumps until a condition holds, and then asserts. Dispose takes the parts down in the
 * reverse order.
 */
using System.Numerics;
using Orvanta.LobbyNetworking;
using Orvanta.Optimizers;
using Orvanta.Vehicle;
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

    /// <param name="withGame">The game's content (its car catalogue and templates) instead of the bare screen catalogue.</param>
    public LobbyRig(bool withGame = false)
    {
        Host = new TestHost(o =>
        {
            o.RegisterContent = () =>
            {
                if (withGame) Content.OfflineContent.Register();
                else CatalogueFixture.Register(0f);
                Scenes.Register(Map, -1, _ =>
                {
                    var points = new SceneObject("SpawnPoints");
                    // One point per seat, 10 units apart along x, so a player's position tells
                    // which seat was given.
                    for (var i = 0; i < Lobby.playerLimit; i++)
                        new SceneObject("Point " + i, points.Transform).Transform.LocalPosition = new Vector3(i * 10f, 0f, 0f);
                });
            };
            o.LoadFirstScene = true;
        });
        Manager = new SceneObject("LobbyNetworkManager").AddComponent<LobbyNetworkManager>(m =>
        {
            // Port 0 lets the system pick a free port; clients read the real one from Server.Port.
            m.Port = 0;
            m.PlayerTemplate = PlayerTemplate;
            m.gameplayScenes = [new SceneData { Name = Map, reference = new SceneRef(Map) }];
        });
        Lobbies = new SceneObject("LobbyManager").AddComponent<LobbyManager>();
        Assert.True(Manager.StartServer());
        // Clients need the template of an object to build their copy of it. Host must already be
        // set here, because CarTemplates pumps it while this list is being put together.
        Clients = new HeadlessClientHost([PlayerTemplate, .. CarTemplates()]);
        // Lobby commands may depend on the singleton, so the constructor doesn't return until it
        // is this rig's manager.
        Pump(() => LobbyManager.singleton == Lobbies);
    }

    public TestHost Host { get; }
    public LobbyNetworkManager Manager { get; }
    public LobbyManager Lobbies { get; }
    public HeadlessClientHost Clients { get; }

    /// <summary>
    /// Valid from the StartServer call in the constructor on; the null check is suppressed on that
    /// ground.
    /// </summary>
    public NetworkServer Server => Manager.Server!;

    /// <summary>Connects <paramref name="count"/> clients and waits until each has its lobby player.</summary>
    public List<NetworkClient> Connect(int count)
    {
        // ToList makes the query run once. Left lazy, each check of the condition below would add
        // new clients.
        var clients = Enumerable.Range(0, count).Select(_ => Clients.AddClient("127.0.0.1", Server.Port)!).ToList();
        Pump(() => clients.All(c => c.LocalPlayer is not null));
        return clients;
    }

    /// <summary>Every catalogue car's network template, loaded.</summary>
    private List<ObjectTemplate> CarTemplates()
    {
        var templates = new List<ObjectTemplate>();
        var vehicles = PlayerVehicleSettings.GetAvailableVehicles();
        foreach (var vehicle in vehicles)
            DynamicAssetReferenceManagement.MakeDynamic(vehicle.NetworkTemplate)!.LoadAsset(t => templates.Add(t!));
        // Loads report through callbacks, so the counts are compared until all have arrived; with
        // an empty catalogue this holds at once.
        Pump(() => templates.Count == vehicles.Length);
        return templates;
    }

    /// <summary>The client's own lobby player, which stays its own while its car is the player object.</summary>
    public static LobbyNetworkPlayer Own(NetworkClient client) =>
        client.SpawnedObjects.Where(o => o.IsOwned).Select(o => o.GetComponent<LobbyNetworkPlayer>()).OfType<LobbyNetworkPlayer>().Single();

    /// <summary>
    /// The client and the server have separate objects for one player, matched by NetId. Use this
    /// one for state the server decides, such as the seat position.
    /// </summary>
    public LobbyNetworkPlayer OnServer(NetworkClient client) => Server.FindObject(Own(client).NetworkObject!.NetId)!.GetComponent<LobbyNetworkPlayer>()!;

    public void Pump(Func<bool> condition, float seconds = 8f) => NetworkPump.Until(Host, condition, seconds);

    public void PumpFor(float seconds) => NetworkPump.For(Host, seconds);

    public void Dispose()
    {
        Clients.StopAll();
        // A test may have stopped the server or destroyed the manager already, so both are checked
        // before stopping.
        if (Manager.Exists() && Manager.Mode == NetworkManagerMode.ServerOnly) Manager.StopServer();
        Host.Dispose();
    }
}
