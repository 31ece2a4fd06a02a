using System.Numerics;
using _Project.Scripts.SceneLoadPostProcess;
using Orvanta.LobbyNetworking;
using Orvanta.Utilities;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Flow;
using Roadhaven.Content.Road;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Online;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Online;

/// <summary>
/// The online scenes: the entry scene with the network manager and its connector, the lobby scene with the lobby
/// registry and screen, one gameplay scene per lobby map (spawn points for four, the map loaded beside it on clients
/// only), and the disconnect scene that goes back to the main menu.
/// </summary>
public static class OnlineScenes
{
    public const string EntryScene = "OnlineEntry";
    public const string LobbyScene = "OnlineLobby";
    public const string DisconnectScene = "NetworkDisconnect";

    /// <summary>The port the dedicated server listens on and the game connects to unless told otherwise.</summary>
    public const int DefaultPort = 27077;

    /// <summary>The lobby maps: the online copy of a map and its card on the map choice.</summary>
    public static readonly PlayableMaps.Entry[] Maps =
    [
        new("OnlineTown", "TOWN", "Streets, junctions and a highway loop."),
        new("OnlineCountryside", "COUNTRYSIDE", "Winding roads through fields and woods."),
    ];

    private static readonly string[] s_mapScenes = [Town.TownMap.SceneName, Countryside.CountrysideMap.SceneName];

    /// <summary>Where each lobby map's online loot boxes may stand, off its roads; the server knows no map, only these.</summary>
    private static readonly Func<IReadOnlyList<Vector3>>[] s_lootBoxSpots = [() => Town.TownMap.OnlineLootBoxSpots, Countryside.CountrysideMap.OnlineLootBoxSpots];

    private static string s_address = "127.0.0.1";
    private static int s_port = DefaultPort;

    public static readonly ObjectTemplate LobbyPlayerTemplate = new("Lobby Network Player", root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<LobbyNetworkPlayer>();
    });

    [RunStateReset]
    private static void ResetServer() => (s_address, s_port) = ("127.0.0.1", DefaultPort);

    /// <summary>The server's address and port: where the game connects, and the port the dedicated server listens on.</summary>
    public static void SetServer(string address, int port)
    {
        s_address = address;
        s_port = port;
    }

    public static void Register()
    {
        OnlineTexts.Register();
        Scenes.Register(EntryScene, -1, _ => BuildEntry());
        Scenes.Register(LobbyScene, -1, _ => BuildLobby());
        Scenes.Register(DisconnectScene, -1, _ => BuildDisconnect());
        for (var i = 0; i < Maps.Length; i++)
        {
            var (map, spots) = (s_mapScenes[i], s_lootBoxSpots[i]);
            Scenes.Register(Maps[i].SceneName, -1, _ => BuildGameplay(map, spots()));
        }
    }

    private static void BuildEntry()
    {
        var holder = new SceneObject("LobbyNetworkManager");
        var manager = holder.AddComponent<LobbyNetworkManager>(m =>
        {
            // The dedicated server listens on every interface; a player's game connects to the set address.
            m.Address = Application.IsBatchMode ? "0.0.0.0" : s_address;
            m.Port = s_port;
            m.PlayerTemplate = LobbyPlayerTemplate;
            m.OnlineScene = LobbyScene;
            m.OfflineScene = DisconnectScene;
            m.SpawnableTemplates.AddRange(LootBoxes.NetworkLootBoxContent.Templates);
            m.gameplayScenes = Maps.Select(map => new SceneData { Name = map.SceneName, reference = new SceneRef(map.SceneName) }).ToArray();
        });
        new SceneObject("AutoNetworkConnector").AddComponent<AutoNetworkConnector>(c => c.networkManager = manager);
        if (Application.IsBatchMode) return;
        var connecting = OnlineTexts.Of("connecting");
        connecting["address"] = $"{s_address}:{s_port}";
        var content = MessageScreen("Connecting", connecting);
        var back = Button(content, "Back", OnlineTexts.Of("back"), ButtonStyle.Secondary, 760f, 700f, 400f, 96f);
        var menu = back.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameFlowContent.MainMenuScene);
        back.SceneObject.AddComponent<Orvanta.VexaGUI.SceneLoadButton>(b => b.sceneLoader = menu);
        back.SceneObject.AddComponent<StopClientConnectionButton>();
    }

    private static void BuildLobby()
    {
        new SceneObject("LobbyManager").AddComponent<LobbyManager>();
        // The backdrop is the lobby's interface: it goes while the player drives in a lobby.
        var backdrop = Application.IsBatchMode ? null : Backdrop().SceneObject;
        new SceneObject("LobbySceneManager").AddComponent<LobbySceneManager>(m => m.lobbyUI = backdrop);
    }

    private static void BuildDisconnect()
    {
        var content = MessageScreen("Disconnected", StopMessage());
        var menu = content.SceneObject.AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = GameFlowContent.MainMenuScene);
        new SceneObject("NetworkDisconnectSceneManager").AddComponent<NetworkDisconnectSceneManager>(m => m.nextSceneLoader = menu);
    }

    private static void BuildGameplay(string mapScene, IReadOnlyList<Vector3> lootBoxSpots)
    {
        OnlineLootBoxes(lootBoxSpots);
        var spawnPoints = new SceneObject("SpawnPoints");
        for (var i = 0; i < Lobby.playerLimit; i++)
        {
            var point = new SceneObject("SpawnPoint " + i, spawnPoints.Transform);
            point.Transform.LocalPosition = new Vector3(i * 6f, 1.2f, 0f);
        }
        // Only players need the map, the camera and the start placement; the server keeps the spawn points.
        var map = new SceneObject("Map");
        map.AddComponent<BuildSceneLoaderComponent>(l =>
        {
            l.sceneName = mapScene;
            l.loadMode = LoadMode.Additive;
            l.loadMethod = SceneLoaderComponent.Method.OnFirstFrame;
            l.unloadMethod = SceneLoaderComponent.Method.OnDestroy;
        });
        map.AddComponent<OnlineStartPlacement>(p => p.spawnPoints = spawnPoints.Transform);
        var camera = new SceneObject("Player Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 900f;
        });
        camera.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.6f));
        var driving = new SceneObject("DrivableVehicleManager");
        driving.AddComponent<DrivableVehicleManager>();
        var dashboard = Vehicles.VehicleTestMapDashboard.Build(onFootAndGarage: false);
        new SceneObject("OnlineGameScenePostProcess").AddComponent<OnlineGameScenePostProcess>(p => p.destroyListOnServer = [map, camera, driving, dashboard]);
    }

    private static void OnlineLootBoxes(IReadOnlyList<Vector3> spots)
    {
        var points = new SceneObject("Loot Box Points");
        foreach (var spot in spots) new SceneObject("Loot Box Point", points.Transform).Transform.Position = spot;
        new SceneObject("Online Loot Boxes").AddComponent<OnlineLootBoxStarter>(s =>
        {
            s.points = points.Transform;
            s.start = (server, at, parent) => LootBoxes.NetworkLootBoxContent.StartSpawner(server, at, parent);
        });
    }

    /// <summary>Why the last session ended, in the player's language: no answer from the set server, or a dropped connection.</summary>
    private static LocalizedString StopMessage()
    {
        if (LobbyNetworkManager.lastStopMessage is null || LobbyNetworkManager.lastStopWasConnected) return OnlineTexts.Of("disconnected");
        var message = OnlineTexts.Of("no_server");
        message["address"] = $"{s_address}:{s_port}";
        return message;
    }

    /// <summary>A backdrop with a title from <paramref name="name"/> (lower case, as its key) and a message.</summary>
    private static RectTransform MessageScreen(string name, LocalizedString message)
    {
        var content = Backdrop();
        var title = LocalizedText(Place(content, name + " Title", 0f, 380f, 1920f, 100f), OnlineTexts.Of(name.ToLowerInvariant() + "_title"), UIStyle.Title, UIPalette.Text, TextAlignment.MiddleCenter);
        title.FontStyle = FontStyle.Bold;
        LocalizedText(Place(content, name + " Message", 0f, 500f, 1920f, 60f), message, UIStyle.Heading, UIPalette.TextMuted, TextAlignment.MiddleCenter).AutoShrink = true;
        return content;
    }

    private static RectTransform Backdrop()
    {
        var content = ScreenCanvas(new SceneObject("Online Backdrop"), sortingOrder: -10);
        ScreenLook.Background(content);
        return content;
    }
}
