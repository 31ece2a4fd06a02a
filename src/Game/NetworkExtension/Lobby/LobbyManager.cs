using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// The server's registry of lobbies: creates, finds, joins, leaves and destroys them. A connection joins one lobby at
/// a time and has at most one join under way; one client holds at most <see cref="MaxLobbiesPerCreator"/> open
/// lobbies that it created. The join routines are in LobbyManager.Joins.cs.
/// </summary>
public sealed partial class LobbyManager : Behaviour
{
    public const int MaxLobbiesPerCreator = 2;

    /// <summary>New lobbies whose scenes start loading on one frame; the rest wait for the next frames.</summary>
    public const int MaxSceneLoadsPerFrame = 8;

    public static LobbyManager? singleton;

    public readonly List<Lobby> lobbies = new();

    private readonly Dictionary<LobbyNetworkPlayer, Lobby?> _joining = new();
    private readonly RoomCodeLimiter _codeTries = new();
    private readonly Queue<Lobby> _toLoad = new();

    [RunStateReset]
    private static void ResetSingleton() => singleton = null;

    protected override void OnFirstFrame() => singleton = this;

    // A few lobby scenes start loading a frame: a scene builds whole on the frame it completes, so a burst of new
    // lobbies loaded together would hold the server's frame (and every running lobby) for seconds.
    protected override void OnFrame()
    {
        var started = 0;
        while (started < MaxSceneLoadsPerFrame && _toLoad.TryDequeue(out var lobby))
        {
            if (lobby.IsTornDown) continue;
            lobby.OnStart();
            started++;
        }
    }

    protected override void OnDestroyed()
    {
        if (singleton == this) singleton = null;
    }

    public void QuickJoin(LobbyNetworkPlayer player)
    {
        if (!MayStartJoin(player)) return;
        var scene = LobbyNetworkManager.GetRandomGameplayScene();
        var lobby = GetRandomLobby();
        if (lobby is null)
        {
            if (scene is null) return;
            lobby = CreateLobby(scene, false, ConnectionIdOf(player));
        }
        StartJoin(player, lobby);
    }

    public Lobby? GetRandomLobby()
    {
        var open = lobbies.Where(l => !l.isPrivate && !l.IsTornDown && l.HasEmptySlot()).ToArray();
        return open.Length == 0 ? null : open[Random.Shared.Next(open.Length)];
    }

    public Lobby CreateLobby(SceneData scene, bool isPrivate, int creatorConnectionId = 0)
    {
        var lobby = new Lobby(isPrivate, scene, creatorConnectionId);
        _toLoad.Enqueue(lobby);
        lobbies.Add(lobby);
        Log.Info($"Lobby {lobby.Code} created on {scene.Name} ({(isPrivate ? "private" : "public")}).");
        return lobby;
    }

    public bool CreateRoomAndJoin(LobbyNetworkPlayer player, string? sceneName, bool isPrivate)
    {
        var scene = LobbyNetworkManager.FindGameplayScene(sceneName);
        if (scene is null)
        {
            Log.Info($"{player.username.Value} asked for a lobby on {sceneName ?? "no scene"}, which is not a gameplay scene.");
            return false;
        }
        if (!MayStartJoin(player)) return true;
        var creator = ConnectionIdOf(player);
        if (creator != 0 && lobbies.Count(l => l.CreatorConnectionId == creator) >= MaxLobbiesPerCreator)
        {
            Log.Warning($"{player.username.Value} already holds {MaxLobbiesPerCreator} lobbies it created; no more are made for it.");
            return true;
        }
        StartJoin(player, CreateLobby(scene, isPrivate, creator));
        return true;
    }

    public void JoinWithCode(LobbyNetworkPlayer player, string? code)
    {
        if (!MayStartJoin(player)) return;
        // Over the bound the code is not even looked up: the try ends like a wrong code.
        var lobby = _codeTries.TryTake(ConnectionIdOf(player)) ? FindLobbyByCode(code) : null;
        StartJoin(player, lobby);
    }

    public void JoinLobby(LobbyNetworkPlayer player, Lobby lobby)
    {
        if (MayStartJoin(player)) StartJoin(player, lobby);
    }

    public Lobby? FindLobbyByCode(string? code)
    {
        if (code is null || code.Length != LobbyUtils.CodeLength) return null;
        return lobbies.FirstOrDefault(l => LobbyUtils.SameCode(l.Code, code));
    }

    public Lobby? FindLobbyByPlayer(LobbyNetworkPlayer player) => lobbies.FirstOrDefault(l => l.players.Contains(player));

    /// <summary>Whether a join of the player is waiting (for the scene, or for its refusal).</summary>
    public bool IsJoining(LobbyNetworkPlayer player) => _joining.ContainsKey(player);

    public void LeaveLobby(LobbyNetworkPlayer lobbyPlayer)
    {
        var lobby = FindLobbyByPlayer(lobbyPlayer);
        if (lobby is null) return;
        lobby.Kick(lobbyPlayer);
        if (lobby.players.Count > 0 || lobby.ReservedCount > 0) return;
        lobbies.Remove(lobby);
        lobby.TearDown();
        Log.Info($"Lobby {lobby.Code} closed: its last player left.");
    }

    public void DestroyLobbies()
    {
        for (var i = lobbies.Count - 1; i >= 0; i--)
        {
            var lobby = lobbies[i];
            lobby.TearDown();
            lobbies.Remove(lobby);
        }
    }

    /// <summary>Tears down every lobby without players, sparing those that still load for a waiting joiner.</summary>
    public void DestroyEmptyLobbies()
    {
        for (var i = lobbies.Count - 1; i >= 0; i--)
        {
            var lobby = lobbies[i];
            if (lobby.players.Count > 0 || lobby.ReservedCount > 0) continue;
            lobby.TearDown();
            lobbies.Remove(lobby);
        }
    }

    /// <summary>Forgets what the manager kept about a connection that ended.</summary>
    public void OnConnectionEnded(int connectionId) => _codeTries.Forget(connectionId);

    private bool MayStartJoin(LobbyNetworkPlayer player)
    {
        if (!player.Exists()) return false;
        if (_joining.ContainsKey(player) || FindLobbyByPlayer(player) is not null)
        {
            Log.Info($"{player.username.Value} asked to join a lobby while already in one or joining one; it is ignored.");
            return false;
        }
        return true;
    }

    private static int ConnectionIdOf(LobbyNetworkPlayer player) => player.NetworkObject?.Owner?.Id ?? 0;
}
