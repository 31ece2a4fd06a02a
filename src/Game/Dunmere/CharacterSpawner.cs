/*
 * Tells the base spawner which template to use, picked from the character data by spawn type.
 * Missing data or an undefined type throws, so a misconfigured spawner fails here with a clear
 * message.
 */
using Orvanta.Optimizers;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.Dunmere;

/// <summary>Spawns a character from its data asset, as the playable character or as the one menus show.</summary>
public sealed class CharacterSpawner : LazyObjectSpawner
{
    public enum SpawnType
    {
        Default = 0,
        Preview = 1,
    }

    /// <summary>
    /// Starts as Default, the zero value, so an unset spawner yields the playable template.
    /// </summary>
    public SpawnType spawnType;
    public CharacterData? character;

    protected override AssetRef<ObjectTemplate> GetAssetReference()
    {
        if (character is null) throw new InvalidOperationException($"The character spawner on {SceneObject.Name} has no character data.");
        return spawnType switch
        {
            SpawnType.Default => character.Template,
            SpawnType.Preview => character.PreviewTemplate,
            _ => throw new ArgumentOutOfRangeException(nameof(spawnType), spawnType, "Unknown character spawn type."),
        };
    }
}
