using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;

/// <summary>
/// On the server, keeps <see cref="instance"/> online loot boxes at random free spawn points, replacing each collected
/// box at once. A point is free while it holds no object; when none is, the box waits for one to free up.
/// </summary>
public sealed class NetworkLootBoxSpawner : NetworkBehaviour
{
    public int instance = 2;
    public ObjectTemplate[] lootboxes = [];
    public Transform[] spawnPoints = [];

    private readonly List<Transform> _freePoints = new();
    private int _waiting;

    /// <summary>Boxes owed that found no free point yet.</summary>
    public int WaitingCount => _waiting;

    public override void OnStartServer()
    {
        base.OnStartServer();
        for (var i = 0; i < instance; i++) SpawnLootBox();
    }

    /// <summary>On the server: places one box from a random template at a random free point, or waits for a point.</summary>
    public void SpawnLootBox()
    {
        if (!IsServer)
        {
            Log.Warning($"SpawnLootBox on {Name} was ignored: only the server spawns online loot boxes.", this);
            return;
        }
        if (lootboxes.Length == 0)
        {
            Log.Error($"Loot box spawner {Name} has no box templates; nothing was spawned.", this);
            return;
        }
        if (!TryPickFreePoint(out var point))
        {
            if (_waiting == 0) Log.Info($"Loot box spawner {Name} has no free spawn point; the box waits for one.", this);
            _waiting++;
            return;
        }
        var obj = Instantiate(lootboxes.RandomItem(), point.Position, point.Rotation, point);
        if (obj.GetComponent<NetworkLootBox>() is { } box) box.onServerCollect += OnLootBoxCollect;
        NetworkObject!.Server!.Spawn(obj);
    }

    public void OnLootBoxCollect() => SpawnLootBox();

    protected override void OnFrame()
    {
        if (_waiting == 0 || !IsServer || !HasFreePoint()) return;
        _waiting--;
        SpawnLootBox();
    }

    // A collected box stays on its point until the frame ends, so its replacement never appears under the car that took it.
    private bool TryPickFreePoint(out Transform point)
    {
        _freePoints.Clear();
        foreach (var candidate in spawnPoints)
            if (candidate.Exists() && candidate.ChildCount == 0)
                _freePoints.Add(candidate);
        point = _freePoints.Count > 0 ? _freePoints.RandomItem() : null!;
        return _freePoints.Count > 0;
    }

    private bool HasFreePoint() => spawnPoints.Any(p => p.Exists() && p.ChildCount == 0);
}
