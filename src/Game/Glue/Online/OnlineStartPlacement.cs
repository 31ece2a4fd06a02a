using System.Collections;
using System.Numerics;
using Orvanta.LobbyNetworking;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;
using Roadhaven.Game.Glue.World;

namespace Roadhaven.Game.Glue.Online;

/// <summary>
/// Puts the local player's car on the map's start lane, one car length apart per seat: the server knows only the
/// seat (the spawn point it gave the car), the client knows the map's roads. The car's owner places it, so the
/// transform sync carries the place to everybody.
/// </summary>
public sealed class OnlineStartPlacement : Behaviour
{
    private const float StartDistance = 6f;
    private const float SeatSpacing = 9f;
    private const float SpawnHeight = 1.2f;

    public Transform spawnPoints = null!;

    protected override void OnFirstFrame() => StartRoutine(PlaceWhenReady());

    private IEnumerator PlaceWhenReady()
    {
        // The map's preview camera knows the start lane; it goes as soon as the player's camera is on, so its lane is
        // taken when the map arrives, before the car does.
        MapPreviewCamera? preview = null;
        yield return Wait.Until(() => (preview = EngineObject.FindFirst<MapPreviewCamera>()).Exists());
        if (preview!.StartLane is not { } lane) yield break;
        InGameNetworkPlayer? car = null;
        yield return Wait.Until(() => (car = LobbyNetworkPlayer.localPlayer?.inGamePlayer).Exists() && car!.IsOwner);
        var seat = NearestSeat(car!.Transform.Position);
        var distance = StartDistance + seat * SeatSpacing;
        var position = lane.PointAt(distance) + new Vector3(0f, SpawnHeight, 0f);
        var rotation = Rotations.LookRotation(lane.DirectionAt(distance));
        if (car.GetComponent<Rigidbody>() is { } body) body.Teleport(position, rotation);
        else
        {
            car.Transform.Position = position;
            car.Transform.Rotation = rotation;
        }
    }

    private int NearestSeat(Vector3 position)
    {
        var best = 0;
        for (var i = 1; i < spawnPoints.ChildCount; i++)
            if (Vector3.Distance(spawnPoints.GetChild(i).Position, position) < Vector3.Distance(spawnPoints.GetChild(best).Position, position)) best = i;
        return best;
    }
}
