using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Engine.Net;

// The networking layer, on LiteNetLib, polled on the main thread (received with the input, sent after the late-frame
// hooks by NetworkSystem):
// - NetworkManager starts a NetworkServer (the headless dedicated server) or a NetworkClient and calls its hooks.
// - NetworkObject on a template's root gives its object a network id and an owner; NetworkBehaviour registers its
//   SyncVar/SyncReference fields and its RemoteCall commands, target calls and client calls in its constructor.
// - The server spawns objects on their observers (the owner and every player in the same scene instance), sends state
//   deltas (a 64-bit dirty mask per behaviour), calls and 20 Hz transform batches; clients spawn copies from their
//   registered templates.
// - Serialization holds the little-endian NetWriter and NetReader and the codec registry NetCodecs. A reader that runs
//   out or meets a forbidden value fails without throwing or allocating, and nothing acts on a failed message.
// - The server holds every connection to NetworkLimits: a refused message drops its sender with one log line.

/// <summary>
/// The network manager: starts and stops the server (in the headless dedicated server) or the client (a player's
/// game never hosts), holds the address, port, player template, spawnable templates and the online and offline
/// scenes, and calls its hooks on the main thread: add player, ready and disconnect on the server; client start,
/// connect and stop; server start and stop. The game derives from it and overrides the hooks. It lives across
/// scene loads.
/// </summary>
public partial class NetworkManager : Behaviour
{
    /// <summary>The first manager that woke and is not destroyed.</summary>
    public static NetworkManager? Singleton { get; private set; }

    public NetworkManagerMode Mode { get; private set; }

    /// <summary>The server's address (the client connects to it; the server listens on it).</summary>
    public string Address { get; set; } = "127.0.0.1";

    public int Port { get; set; } = 7777;

    /// <summary>The object the server makes for each connection that asks for its player.</summary>
    public ObjectTemplate? PlayerTemplate { get; set; }

    /// <summary>Templates besides the player's that clients can spawn.</summary>
    public List<ObjectTemplate> SpawnableTemplates { get; } = new();

    /// <summary>The scene loaded when the server starts or the client connects; null keeps the current one.</summary>
    public string? OnlineScene { get; set; }

    /// <summary>The scene loaded when the server or the client stops; null keeps the current one.</summary>
    public string? OfflineScene { get; set; }

    public NetworkLimits Limits { get; set; } = new();

    public NetworkServer? Server { get; private set; }

    public NetworkClient? Client { get; private set; }

    [RunStateReset]
    private static void ResetSingleton() => Singleton = null;

    protected internal override void OnWake()
    {
        Singleton ??= this;
        if (Transform.Parent is null) KeepAcrossSceneLoads(SceneObject);
    }

    protected internal override void OnDestroyed()
    {
        if (Mode == NetworkManagerMode.ServerOnly) StopServer();
        else if (Mode == NetworkManagerMode.ClientOnly) StopClient();
        if (Singleton == this) Singleton = null;
    }

    private static void LoadIfSet(string? scene)
    {
        if (scene is null) return;
        if (Scenes.ActiveScene.Name == scene) return;
        Scenes.LoadAsync(scene);
    }
}
