using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Net;

namespace Roadhaven.Game.Glue.Online;

/// <summary>
/// On the dedicated server, starts the online loot boxes of one lobby's map copy at the points under
/// <see cref="points"/>; players get the boxes through the spawn messages, so on a client it does nothing.
/// </summary>
public sealed class OnlineLootBoxStarter : Behaviour
{
    public Transform points = null!;

    /// <summary>Spawns the box spawner on the server over the given points, under the given parent.</summary>
    public Action<NetworkServer, Transform[], Transform> start = null!;

    protected override void OnFirstFrame()
    {
        if (LobbyNetworkManager.singleton is not { Mode: NetworkManagerMode.ServerOnly, Server: { } server }) return;
        var spots = new Transform[points.ChildCount];
        for (var i = 0; i < spots.Length; i++) spots[i] = points.GetChild(i);
        start(server, spots, Transform);
    }
}
