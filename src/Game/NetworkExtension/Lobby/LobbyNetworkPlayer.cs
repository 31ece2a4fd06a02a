using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// A connection's lobby player: its name, the lobby commands it sends and the two lobby target calls it receives. It
/// stays owned by its client while the car is the connection's player object, so a leave still goes through it. The
/// server half is in LobbyNetworkPlayer.Server.cs, the client half in LobbyNetworkPlayer.Client.cs.
/// </summary>
public sealed partial class LobbyNetworkPlayer : NetworkBehaviour
{
    /// <summary>The lobby player this client owns; cleared when its object goes.</summary>
    public static LobbyNetworkPlayer? localPlayer;

    public readonly SyncVar<string?> username;

    public readonly SyncReference<InGameNetworkPlayer> inGamePlayerReference;

    private readonly RemoteCall _quickJoinLobby;
    private readonly RemoteCall<string?, bool> _createLobbyAndJoin;
    private readonly RemoteCall<string?> _joinLobbyWithCode;
    private readonly RemoteCall _leaveLobby;
    private readonly RemoteCall<string?> _cmdOnLobbyLoaded;
    private readonly RemoteCall<string?, string?> _rpcOnJoinLobby;
    private readonly RemoteCall<string?> _rpcOnKickLobby;

    public LobbyNetworkPlayer()
    {
        username = AddSyncVar<string?>(null, OnUsernameChanged);
        inGamePlayerReference = AddSyncReference<InGameNetworkPlayer>(OnInGamePlayerChanged);
        _quickJoinLobby = AddRemoteCall(new RemoteCall(RemoteCallKind.Command, "QuickJoinLobby", () => Manager?.QuickJoin(this)));
        _createLobbyAndJoin = AddRemoteCall(new RemoteCall<string?, bool>(RemoteCallKind.Command, "CreateLobbyAndJoin",
            (scene, isPrivate) => Manager?.CreateRoomAndJoin(this, scene, isPrivate)));
        _joinLobbyWithCode = AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.Command, "JoinLobbyWithCode", code => Manager?.JoinWithCode(this, code)));
        _leaveLobby = AddRemoteCall(new RemoteCall(RemoteCallKind.Command, "LeaveLobby", () => Manager?.LeaveLobby(this)));
        _cmdOnLobbyLoaded = AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.Command, "CmdOnLobbyLoaded", OnLobbyLoaded));
        _rpcOnJoinLobby = AddRemoteCall(new RemoteCall<string?, string?>(RemoteCallKind.TargetCall, "RpcOnJoinLobby", OnRpcJoinLobby));
        _rpcOnKickLobby = AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.TargetCall, "RpcOnKickLobby", OnRpcKickLobby));
    }

    /// <summary>The player's car, or null while it has none (or its copy is not spawned here yet).</summary>
    public InGameNetworkPlayer? inGamePlayer
    {
        get => inGamePlayerReference.Value;
        set => inGamePlayerReference.Value = value;
    }

    /// <summary>On the client: the code of the lobby it last joined.</summary>
    public string? LobbyCode { get; private set; }

    [RunStateReset]
    private static void ResetLocalPlayer() => localPlayer = null;

    private static LobbyManager? Manager
    {
        get
        {
            if (LobbyManager.singleton is null) Log.Warning("A lobby command arrived, but there is no lobby manager.");
            return LobbyManager.singleton;
        }
    }

    public void QuickJoinLobby() => _quickJoinLobby.Send();

    public void CreateLobbyAndJoin(string sceneName, bool isPrivate) => _createLobbyAndJoin.Send(sceneName, isPrivate);

    public void JoinLobbyWithCode(string? lobbyCode) => _joinLobbyWithCode.Send(lobbyCode);

    public void LeaveLobby() => _leaveLobby.Send();

    public void CmdOnLobbyLoaded(string? vehicleKey) => _cmdOnLobbyLoaded.Send(vehicleKey);

    public override void OnStartLocalPlayer() => localPlayer = this;

    public override void OnStartClient()
    {
        // A car whose reference to this player arrived before this object did links up now, so its name tag shows.
        foreach (var obj in NetworkObject!.Client!.SpawnedObjects)
            foreach (var car in obj.GetComponents<InGameNetworkPlayer>())
                if (car.lobbyPlayerReference.Reference == NetworkBehaviourRef.Of(this)) car.LinkLobbyPlayer(this);
    }

    protected override void OnDestroyed()
    {
        if (localPlayer == this) localPlayer = null;
    }

    private void OnUsernameChanged(string? oldUsername, string? newUsername) => Log.Info("Player username changed : " + username.Value);

    private void OnInGamePlayerChanged(InGameNetworkPlayer? oldPlayer, InGameNetworkPlayer? newPlayer) { }
}
