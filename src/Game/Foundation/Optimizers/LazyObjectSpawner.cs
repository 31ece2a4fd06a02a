using Roadhaven.Engine.Core;

namespace Orvanta.Optimizers;

/// <summary>
/// Loads an object template at a chosen moment and creates one instance of it as a child; the template is released when
/// the instance goes, whether by <see cref="DestroyIfSpawned"/>, by the unload moment or destroyed from outside.
/// </summary>
public abstract class LazyObjectSpawner : LazyLoadBase<ObjectTemplate>
{
    public SceneObject? SpawnedObject { get; private set; }

    public SpawnStatus Status => (SpawnStatus)State;

    /// <summary>Raised with the new instance.</summary>
    public event SpawnCallback? OnSpawned;

    /// <summary>Raised after the spawned instance was destroyed.</summary>
    public event Action? OnObjectDestroyed;

    public void Spawn() => LoadAsset();

    public void DestroyIfSpawned() => UnloadAsset();

    /// <summary>Called with the new instance before <see cref="OnSpawned"/>.</summary>
    protected virtual void OnSpawn(SceneObject spawnedObject) { }

    protected override void OnLoadComplete(ObjectTemplate asset)
    {
        var instance = Instantiate(asset, Transform);
        SpawnedObject = instance;
        instance.AddComponent<LazyObjectTracker>().OnObjectDestroyed += () => OnSpawnedObjectDestroyed(instance);
        OnSpawn(instance);
        OnSpawned?.Invoke(instance);
    }

    protected override void OnUnload()
    {
        if (SpawnedObject.Exists()) Destroy(SpawnedObject);
        SpawnedObject = null;
    }

    private void OnSpawnedObjectDestroyed(SceneObject instance)
    {
        // An instance already let go must not cancel a spawn that started after it.
        if (instance == SpawnedObject) UnloadAsset();
        OnObjectDestroyed?.Invoke();
    }
}
