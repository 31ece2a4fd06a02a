using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

namespace Orvanta.LobbyNetworking;

/// <summary>The networked part of a player's car that links it to the player's lobby player (and so to its name).</summary>
public class InGameNetworkPlayer : NetworkBehaviour
{
    public readonly SyncReference<LobbyNetworkPlayer> lobbyPlayerReference;

    public InGameNetworkPlayer() => lobbyPlayerReference = AddSyncReference<LobbyNetworkPlayer>(OnLobbyPlayerChanged);

    /// <summary>The owning lobby player, or null while it is unknown here.</summary>
    public LobbyNetworkPlayer? lobbyPlayer => lobbyPlayerReference.Value;

    public void SetLobbyPlayer(LobbyNetworkPlayer player)
    {
        if (!IsServer)
        {
            Log.Warning("SetLobbyPlayer runs on the server only.");
            return;
        }
        lobbyPlayerReference.Value = player;
    }

    /// <summary>Links this car to its lobby player on a client, once both are there; called again when the player arrives after the car.</summary>
    internal void LinkLobbyPlayer(LobbyNetworkPlayer player)
    {
        if (player.inGamePlayerReference.Reference.IsNone || player.inGamePlayer is null) player.inGamePlayerReference.Value = this;
        OnUsernameChanged(player.username.Value);
    }

    protected virtual void OnUsernameChanged(string? username) { }

    private void OnLobbyPlayerChanged(LobbyNetworkPlayer? oldPlayer, LobbyNetworkPlayer? newPlayer)
    {
        if (!IsClient)
        {
            Log.Warning("OnLobbyPlayerChanged runs on a client only.");
            return;
        }
        if (newPlayer is not null) LinkLobbyPlayer(newPlayer);
    }
}
