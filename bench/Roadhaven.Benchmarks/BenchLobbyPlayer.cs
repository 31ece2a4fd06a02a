using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Engine.Net;

namespace Roadhaven.Benchmarks;

/// <summary>
/// A headless player of the lobby protocol for the game-lobby run: the lobby player's synchronised variables and
/// calls in their wire order, answering a join at once with the first catalogue car instead of loading the scene.
/// </summary>
internal sealed class BenchLobbyPlayer : NetworkBehaviour
{
    private readonly RemoteCall _quickJoinLobby;
    private readonly RemoteCall<string?> _cmdOnLobbyLoaded;

    public BenchLobbyPlayer()
    {
        AddSyncVar<string?>();
        AddSyncReference<InGameNetworkPlayer>();
        _quickJoinLobby = AddRemoteCall(new RemoteCall(RemoteCallKind.Command, "QuickJoinLobby", () => { }));
        AddRemoteCall(new RemoteCall<string?, bool>(RemoteCallKind.Command, "CreateLobbyAndJoin", (_, _) => { }));
        AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.Command, "JoinLobbyWithCode", _ => { }));
        AddRemoteCall(new RemoteCall(RemoteCallKind.Command, "LeaveLobby", () => { }));
        _cmdOnLobbyLoaded = AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.Command, "CmdOnLobbyLoaded", _ => { }));
        AddRemoteCall(new RemoteCall<string?, string?>(RemoteCallKind.TargetCall, "RpcOnJoinLobby",
            (_, _) => _cmdOnLobbyLoaded.Send(PlayerVehicleSettings.GetVehicleKeys()[0])));
        AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.TargetCall, "RpcOnKickLobby", _ => { }));
    }

    public bool AskedToJoin { get; private set; }

    public void QuickJoin()
    {
        AskedToJoin = true;
        _quickJoinLobby.Send();
    }
}
