/*
 * Takes a player through a lobby on the server, from its spawn point to its car and back out.
 * OnJoinLobby moves the player object into the lobby's scene and calls the client, which reports
 * back through OnLobbyLoaded once its own copy is loaded. That method checks the report and starts
 * loading the car template, and the callback SpawnCar makes the car the connection's player
 * object. OnKickLobby undoes this at any stage, even while a template is still loading.
 */
using Orvanta.Optimizers;
using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

namespace Orvanta.LobbyNetworking;

// The server half: placing the player in a lobby, spawning its car once the client loaded the scene, and the kick.
public sealed partial class LobbyNetworkPlayer
{
    /// <summary>
    /// Set while a car template loads for that lobby, otherwise null; it blocks a second report and
    /// lets SpawnCar recognise a load that a kick has outdated.
    /// </summary>
    private Lobby? _carLoadingFor;

    /// <summary>On the server: the scene the player waits in outside lobbies, which a kick sends it back to.</summary>
    public Roadhaven.Engine.SceneManagement.Scene? HomeScene { get; private set; }

    public void OnJoinLobby(Lobby lobby, Transform spawnPoint)
    {
        if (!IsServerSide(nameof(OnJoinLobby)) || lobby.sceneInstance is not { } scene) return;
        // Read before MoveToScene below, which changes the object's scene.
        HomeScene = SceneObject.Scene;
        Transform.Position = spawnPoint.Position;
        Transform.Rotation = spawnPoint.Rotation;
        NetworkObject!.Server!.MoveToScene(SceneObject, scene);
        RpcOnJoinLobby(lobby.Code, lobby.scene.Name);
    }

    public void OnKickLobby(SceneData scene)
    {
        if (!IsServerSide(nameof(OnKickLobby))) return;
        var server = NetworkObject!.Server!;
        _carLoadingFor = null;
        if (NetworkObject.Owner is { IsConnected: true } owner)
        {
            RpcOnKickLobby(scene.Name);
            server.ReplacePlayerForConnection(owner, SceneObject);
        }
        // A connected owner has its lobby player back by now, so its player object is not the car
        // being destroyed; without a connected owner the car still goes.
        if (inGamePlayer is { } car && car.NetworkObject is { } carObject) server.Destroy(carObject);
        inGamePlayer = null;
    }

    public void RpcOnJoinLobby(string lobbyCode, string sceneName)
    {
        if (NetworkObject?.Owner is { } owner) _rpcOnJoinLobby.SendTo(owner, lobbyCode, sceneName);
    }

    public void RpcOnKickLobby(string sceneName)
    {
        if (NetworkObject?.Owner is { } owner) _rpcOnKickLobby.SendTo(owner, sceneName);
    }

    // Checked, because a client sends it: only once per join, only from inside a lobby, only for a catalogue car.
    private void OnLobbyLoaded(string? vehicleKey)
    {
        var lobby = LobbyManager.singleton?.FindLobbyByPlayer(this);
        if (lobby is null)
        {
            Log.Warning($"{username.Value} said it loaded a lobby, but it is in none; no car is made.");
            return;
        }
        if (inGamePlayer.Exists() || !inGamePlayerReference.Reference.IsNone || _carLoadingFor is not null)
        {
            Log.Warning($"{username.Value} said it loaded lobby {lobby.Code} again; it already has its car.");
            return;
        }
        if (PlayerVehicleSettings.FindVehicle(vehicleKey) is not { } vehicle || !vehicle.NetworkTemplate.IsSet)
        {
            Log.Warning($"{username.Value} asked for the car '{vehicleKey}', which is not in the catalogue; no car is made.");
            return;
        }
        if (DynamicAssetReferenceManagement.MakeDynamic(vehicle.NetworkTemplate) is not { } reference) return;
        // Set before the load starts, so a callback that runs at once still passes SpawnCar's
        // check.
        _carLoadingFor = lobby;
        // The server keeps car templates loaded for its whole run.
        reference.LoadAsset(template => SpawnCar(lobby, template));
    }

    private void SpawnCar(Lobby lobby, ObjectTemplate? template)
    {
        // Compared with the lobby, not just with null: after a kick from A and a join to B, A's
        // late template is dropped while B's still makes a car.
        if (!this.Exists() || _carLoadingFor != lobby)
        {
            Log.Info("A car arrived for a player that left its lobby meanwhile; it is not made.");
            return;
        }
        // Cleared before the checks below, so after a failed load the client may report again.
        _carLoadingFor = null;
        if (template is null || lobby.sceneInstance is not { } scene || NetworkObject?.Owner is not { IsConnected: true } owner) return;
        var server = NetworkObject.Server!;
        // The player still stands where OnJoinLobby put it unless something moved it, so the car
        // starts at the spawn point.
        var car = EngineObject.Instantiate(template, Transform.Position, Transform.Rotation);
        if (car.GetComponent<InGameNetworkPlayer>() is not { } carPlayer)
        {
            Log.Error($"The car template {template.Name} has no in-game network player.");
            EngineObject.Destroy(car);
            return;
        }
        server.ReplacePlayerForConnection(owner, car);
        server.MoveToScene(car, scene);
        inGamePlayer = carPlayer;
        carPlayer.SetLobbyPlayer(this);
    }

    private bool IsServerSide(string operation)
    {
        if (IsServer) return true;
        Log.Warning($"{operation} runs on the server only.");
        return false;
    }
}
