/*
 * Tells its base spawner which template to use: GetAssetReference picks the carried or the preview
 * template of weaponData according to spawnType.
 */
using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.WeaponSystem;

/// <summary>Spawns a weapon from its data, the one that is carried or the one menus show.</summary>
public sealed class WeaponSpawner : LazyObjectSpawner
{
    public enum SpawnType
    {
        Default = 0,
        Preview = 1,
    }

    public SpawnType spawnType;
    public WeaponData? weaponData;

    protected override AssetRef<ObjectTemplate> GetAssetReference()
    {
        // Fails with the object's name, which the null reference error from the switch below would
        // not give.
        if (weaponData is null) throw new InvalidOperationException($"The weapon spawner on {SceneObject.Name} has no weapon data.");
        return spawnType switch
        {
            SpawnType.Default => weaponData.Template,
            SpawnType.Preview => weaponData.PreviewTemplate,
            _ => throw new ArgumentOutOfRangeException(nameof(spawnType), spawnType, "Unknown weapon spawn type."),
        };
    }
}
