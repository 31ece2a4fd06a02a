using Orvanta.Optimizers;
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// The network manager of online play: on the dedicated server it names players and hands disconnects to the lobbies;
/// on a client it registers the car templates the server may spawn and releases them when the client stops.
/// </summary>
public sealed class LobbyNetworkManager : NetworkManager
{
    public SceneData[] gameplayScenes = [];

    public AssetRef<ObjectTemplate>[] spawnableAssetReferences = [];

    public int playerIndex = 240;

    private readonly List<ObjectTemplate> _carTemplates = new();
    private bool _wasConnected;

    /// <summary>Why the last online session ended, for the disconnect scene to say; null before any ended.</summary>
    public static string? lastStopMessage;

    /// <summary>Whether the last online session had reached the server before it ended (a dropped connection rather than no answer).</summary>
    public static bool lastStopWasConnected;

    /// <summary>The running manager when it is the online game's; null in single-player play.</summary>
    public static LobbyNetworkManager? singleton => Singleton as LobbyNetworkManager;

    [RunStateReset]
    private static void ResetStopMessage() => (lastStopMessage, lastStopWasConnected) = (null, false);

    public static SceneData? GetRandomGameplayScene()
    {
        var scenes = singleton?.gameplayScenes;
        return scenes is { Length: > 0 } ? scenes[Random.Shared.Next(scenes.Length)] : null;
    }

    public static SceneData? FindGameplayScene(string? sceneName) =>
        sceneName is null ? null : singleton?.gameplayScenes.FirstOrDefault(s => s.Name == sceneName);

    public override void OnServerAddPlayer(NetworkConnection connection)
    {
        base.OnServerAddPlayer(connection);
        if (connection.PlayerObject?.GetComponent<LobbyNetworkPlayer>() is not { } player) return;
        playerIndex++;
        player.username.Value = $"Player{playerIndex}";
        Log.Info($"{connection} joined the server as {player.username.Value}.");
    }

    public override void OnServerDisconnect(NetworkConnection connection)
    {
        var lobbies = LobbyManager.singleton;
        if (connection.PlayerObject is { } playerObject && lobbies is not null)
        {
            var player = playerObject.GetComponent<LobbyNetworkPlayer>() ?? playerObject.GetComponent<InGameNetworkPlayer>()?.lobbyPlayer;
            if (player is not null && lobbies.FindLobbyByPlayer(player) is { } lobby) lobby.Kick(player);
        }
        lobbies?.DestroyEmptyLobbies();
        lobbies?.OnConnectionEnded(connection.Id);
        base.OnServerDisconnect(connection);
    }

    public override void OnStartClient()
    {
        base.OnStartClient();
        foreach (var reference in spawnableAssetReferences) RegisterWhenLoaded(reference, track: false);
        foreach (var vehicle in PlayerVehicleSettings.GetAvailableVehicles())
            if (vehicle.NetworkTemplate.IsSet) RegisterWhenLoaded(vehicle.NetworkTemplate, track: true);
    }

    public override void OnStopServer()
    {
        LobbyManager.singleton?.DestroyLobbies();
        Destroy(SceneObject);
    }

    public override void OnClientConnect()
    {
        _wasConnected = true;
        base.OnClientConnect();
    }

    public override void OnStopClient()
    {
        lastStopWasConnected = _wasConnected;
        lastStopMessage = _wasConnected ? "Disconnected from the server." : $"No server answered at {Address}:{Port}.";
        foreach (var vehicle in PlayerVehicleSettings.GetAvailableVehicles())
        {
            if (!vehicle.NetworkTemplate.IsSet) continue;
            var reference = DynamicAssetReferenceManagement.MakeDynamic(vehicle.NetworkTemplate);
            var template = _carTemplates.FirstOrDefault(t => reference?.IsReferenceOf(t) == true);
            if (template is null) continue;
            _carTemplates.Remove(template);
            reference!.ReleaseAsset(template);
        }
        base.OnStopClient();
        Destroy(SceneObject);
    }

    private void RegisterWhenLoaded(AssetRef<ObjectTemplate> reference, bool track)
    {
        DynamicAssetReferenceManagement.MakeDynamic(reference)?.LoadAsset(template =>
        {
            if (template is null) return;
            if (Client is null)
            {
                // Arrived after the client stopped: nothing will release it later.
                if (track) DynamicAssetReferenceManagement.MakeDynamic(reference)?.ReleaseAsset(template);
                return;
            }
            if (track) _carTemplates.Add(template);
            Client.RegisterTemplate(template);
        });
    }
}
