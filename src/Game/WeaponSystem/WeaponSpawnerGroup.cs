using Orvanta.Optimizers;
using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>Reports the weapon last spawned by any active weapon spawner below it.</summary>
public sealed class WeaponSpawnerGroup : Behaviour
{
    private WeaponSpawner[] _spawners = [];

    public SceneObject? LastSpawnedWeapon { get; private set; }

    public event SpawnCallback? OnWeaponChanged;

    protected override void OnWake()
    {
        _spawners = GetComponentsInChildren<WeaponSpawner>();
        foreach (var spawner in _spawners)
        {
            spawner.OnSpawned += OnSpawned;
            // A spawner that woke first may already hold its weapon (its template was loaded before).
            if (spawner.SpawnedObject.Exists()) OnSpawned(spawner.SpawnedObject!);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var spawner in _spawners) spawner.OnSpawned -= OnSpawned;
    }

    private void OnSpawned(SceneObject weapon)
    {
        LastSpawnedWeapon = weapon;
        OnWeaponChanged?.Invoke(weapon);
    }
}
