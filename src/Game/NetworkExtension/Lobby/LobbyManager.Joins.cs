using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.LobbyNetworking;

// The join routine: a seat is held from the moment the lobby is picked; the player, the lobby and the seat are
// checked again after every wait.
public sealed partial class LobbyManager
{
    /// <summary>How long a refused join waits before the client is disconnected.</summary>
    public const float RefusalDelaySeconds = 1f;

    private void StartJoin(LobbyNetworkPlayer player, Lobby? lobby)
    {
        if (lobby is not null && !lobby.Reserve(player))
        {
            Log.Info($"{player.username.Value} cannot join lobby {lobby.Code}: it is full.");
            lobby = null;
        }
        _joining[player] = lobby;
        StartRoutine(JoinLobbyDelayed(player, lobby));
    }

    /// <summary>Ends a join: the lobby or its seat is gone, so the client is disconnected after the refusal delay.</summary>
    private IEnumerator Refuse(LobbyNetworkPlayer player)
    {
        var connection = player.NetworkObject?.Owner;
        yield return Wait.Seconds(RefusalDelaySeconds);
        _joining.Remove(player);
        connection?.Disconnect();
    }

    private IEnumerator JoinLobbyDelayed(LobbyNetworkPlayer player, Lobby? lobby)
    {
        if (lobby is null)
        {
            yield return Refuse(player);
            yield break;
        }
        yield return Wait.EndOfFrame;
        if (!StillJoining(player, lobby)) yield break;
        yield return Wait.Until(() => lobby.IsSceneLoaded || lobby.IsTornDown || !player.Exists());
        if (!StillJoining(player, lobby)) yield break;
        yield return Wait.EndOfFrame;
        if (!StillJoining(player, lobby)) yield break;
        _joining.Remove(player);
        if (lobby.Join(player)) yield break;
        Log.Warning($"{player.username.Value} could not take a seat in lobby {lobby.Code}.");
        _joining[player] = null;
        yield return Refuse(player);
    }

    // False (with the seat given back) when the player went or the lobby was torn down during the wait; a torn-down
    // lobby's joiner is refused like one whose lobby is missing.
    private bool StillJoining(LobbyNetworkPlayer player, Lobby lobby)
    {
        if (!player.Exists())
        {
            lobby.CancelReservation(player);
            _joining.Remove(player);
            DestroyIfAbandoned(lobby);
            return false;
        }
        if (!lobby.IsTornDown && lobby.IsReservedFor(player)) return true;
        lobby.CancelReservation(player);
        _joining[player] = null;
        StartRoutine(Refuse(player));
        return false;
    }

    private void DestroyIfAbandoned(Lobby lobby)
    {
        if (lobby.players.Count > 0 || lobby.ReservedCount > 0 || !lobbies.Remove(lobby)) return;
        lobby.TearDown();
    }
}
