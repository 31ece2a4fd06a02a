using System.Numerics;
using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace _Project;

/// <summary>Spawns a wheel model lazily and gives it its own scale, whatever the wheel holder's.</summary>
public sealed class LazyWheelSpawner : LazyObjectSpawner
{
    public AssetRef<ObjectTemplate> wheelReference;

    protected override AssetRef<ObjectTemplate> GetAssetReference() => wheelReference;

    protected override void OnSpawn(SceneObject spawnedObject)
    {
        base.OnSpawn(spawnedObject);
        spawnedObject.Transform.LocalScale = Vector3.One;
    }
}
