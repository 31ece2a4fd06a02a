using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// One lobby on the server: its room code, up to <see cref="playerLimit"/> players and its own additive copy of a
/// gameplay scene with its own physics scene. A seat is reserved while a join waits for the scene, so that joins never
/// outnumber the spawn points; a spawn point freed by a leave is taken by the next joiner.
/// </summary>
public sealed class Lobby
{
    public const int playerLimit = 4;

    private readonly LobbyNetworkPlayer?[] _seats = new LobbyNetworkPlayer?[playerLimit];
    private readonly HashSet<LobbyNetworkPlayer> _reservations = new();

    public Lobby(bool isPrivate, SceneData scene, int creatorConnectionId = 0)
    {
        Code = LobbyUtils.GenerateRoomCode();
        this.isPrivate = isPrivate;
        this.scene = scene;
        CreatorConnectionId = creatorConnectionId;
    }

    public string Code { get; }

    public bool isPrivate;

    public SceneData scene;

    public readonly List<LobbyNetworkPlayer> players = new();

    public Transform? spawnPoints;

    public Scene? sceneInstance { get; private set; }

    public bool IsSceneLoaded { get; private set; }

    public SceneLoadOperation? sceneLoadingHandle { get; private set; }

    /// <summary>The connection that created the lobby, 0 for none; bounds how many open lobbies one client holds.</summary>
    public int CreatorConnectionId { get; }

    /// <summary>True from the tear-down on; a join still waiting for this lobby ends as if it had none.</summary>
    public bool IsTornDown { get; private set; }

    /// <summary>Joins under way that hold a seat.</summary>
    public int ReservedCount => _reservations.Count;

    public void OnStart()
    {
        sceneLoadingHandle = Scenes.LoadAsync(scene.reference, LoadMode.Additive, ownPhysicsScene: true, priority: 100);
        sceneLoadingHandle.Completed += OnSceneLoaded;
    }

    private void OnSceneLoaded(Roadhaven.Engine.SceneManagement.AsyncOperation operation)
    {
        var loaded = sceneLoadingHandle?.Scene;
        if (IsTornDown)
        {
            // Torn down while loading: the copy that just arrived goes at once.
            if (loaded is { IsValid: true }) Scenes.UnloadAsync(loaded);
            return;
        }
        sceneInstance = loaded;
        spawnPoints = loaded?.GetRootObjects().FirstOrDefault(o => o.Name == "SpawnPoints")?.Transform;
        if (spawnPoints is null || spawnPoints.ChildCount < playerLimit)
            Log.Error($"The gameplay scene {scene.Name} needs a root object SpawnPoints with {playerLimit} children; lobby {Code} cannot place its players.");
        IsSceneLoaded = true;
    }

    /// <summary>A free seat, counting the joins that are waiting for the scene.</summary>
    public bool HasEmptySlot() => players.Count + _reservations.Count < playerLimit;

    /// <summary>Holds a seat for a join that waits for the scene; false when every seat is taken or held.</summary>
    public bool Reserve(LobbyNetworkPlayer player)
    {
        if (_reservations.Contains(player)) return true;
        if (!HasEmptySlot()) return false;
        _reservations.Add(player);
        return true;
    }

    public void CancelReservation(LobbyNetworkPlayer player) => _reservations.Remove(player);

    public bool IsReservedFor(LobbyNetworkPlayer player) => _reservations.Contains(player);

    /// <summary>Seats the player at the first free spawn point and tells it to load the scene; false when no seat is free.</summary>
    public bool Join(LobbyNetworkPlayer player)
    {
        _reservations.Remove(player);
        var seat = Array.IndexOf(_seats, null);
        if (seat < 0 || players.Count >= playerLimit || spawnPoints is null || seat >= spawnPoints.ChildCount) return false;
        player.OnJoinLobby(this, spawnPoints.GetChild(seat));
        _seats[seat] = player;
        players.Add(player);
        return true;
    }

    /// <summary>The spawn point the next joiner takes: the first that no player in the lobby holds.</summary>
    public Transform? GetSpawnPoint()
    {
        var seat = Array.IndexOf(_seats, null);
        return seat < 0 || spawnPoints is null || seat >= spawnPoints.ChildCount ? null : spawnPoints.GetChild(seat);
    }

    public void Kick(LobbyNetworkPlayer player)
    {
        player.OnKickLobby(scene);
        players.Remove(player);
        var seat = Array.IndexOf(_seats, player);
        if (seat >= 0) _seats[seat] = null;
        if (player.Exists() && player.NetworkObject?.Server is { } server) server.MoveToScene(player.SceneObject, player.HomeScene is { IsValid: true } home ? home : Scenes.ActiveScene);
    }

    /// <summary>Kicks every player, last first, and unloads the lobby's scene.</summary>
    public void TearDown()
    {
        IsTornDown = true;
        for (var i = players.Count - 1; i >= 0; i--) Kick(players[i]);
        _reservations.Clear();
        IsSceneLoaded = false;
        if (sceneInstance is { IsValid: true } loaded) Scenes.UnloadAsync(loaded);
        sceneInstance = null;
        spawnPoints = null;
    }
}
