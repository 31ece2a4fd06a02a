/*
 * Checks that a CharacterSpawner picks the right template, rejects an undefined spawn type and
 * places the real player character where the spawner stands. The first two cases use light
 * stand-alone templates from NewHost; the last registers the full player content.
 */
using Orvanta.Dunmere;
using Roadhaven.Content.Character;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Dunmere;

public sealed class CharacterSpawnerTests
{
    /// <summary>
    /// Templates that only carry a name are enough here, because the spawned object is recognised
    /// by its name. The asset keys must match those used in Spawner.
    /// </summary>
    private static TestHost NewHost() => new(o => o.RegisterContent = () =>
    {
        Assets.Register("walker", () => new ObjectTemplate("Walker", _ => { }));
        Assets.Register("walker preview", () => new ObjectTemplate("Walker Preview", _ => { }));
    });

    /// <summary>
    /// Type and data are set in the AddComponent callback, so the spawner is configured together
    /// with its creation and no test has to call Spawn on it.
    /// </summary>
    private static CharacterSpawner Spawner(CharacterSpawner.SpawnType type) =>
        new SceneObject("Spawner").AddComponent<CharacterSpawner>(s =>
        {
            s.spawnType = type;
            s.character = new CharacterData("Walker")
            {
                Template = new AssetRef<ObjectTemplate>("walker"),
                PreviewTemplate = new AssetRef<ObjectTemplate>("walker preview"),
            };
        });

    [Theory]
    [InlineData(CharacterSpawner.SpawnType.Default, "Walker")]
    [InlineData(CharacterSpawner.SpawnType.Preview, "Walker Preview")]
    public void The_spawn_type_picks_the_template_of_the_character_data(CharacterSpawner.SpawnType type, string spawned)
    {
        using var host = NewHost();
        var spawner = Spawner(type);
        host.Step(2);
        Assert.Equal(spawned, spawner.SpawnedObject!.Name);
    }

    [Fact]
    public void An_unknown_spawn_type_throws_with_the_value()
    {
        using var host = NewHost();
        var broken = new SceneObject("Broken").AddComponent<CharacterSpawner>(s =>
        {
            // Manual loading keeps the spawner from acting by itself, so the exception comes out
            // of the direct Spawn call where Assert.Throws can catch it.
            s.loadMethod = CharacterSpawner.LoadMethod.Manual;
            // The cast gives a value that matches no named spawn type; the exception must carry it
            // in ActualValue.
            s.spawnType = (CharacterSpawner.SpawnType)7;
            s.character = new CharacterData("Walker");
        });
        var error = Assert.Throws<ArgumentOutOfRangeException>(broken.Spawn);
        Assert.Equal((CharacterSpawner.SpawnType)7, error.ActualValue);
    }

    [Fact]
    public void The_player_character_spawner_brings_the_character_in_where_it_stands()
    {
        using var host = new TestHost(o => o.RegisterContent = PlayerCharacter.Register);
        var spawner = PlayerCharacter.Spawner(new System.Numerics.Vector3(3f, 1f, -2f));
        host.Step(2);
        var character = spawner.SpawnedObject!;
        Assert.NotNull(character.GetComponent<PlayerCharacterInputSystem>());
        Assert.Equal(PlayerCharacter.CharacterLayer, character.Layer);
        // No floor is built here, so the character may sink a little during the steps; half a unit
        // allows for that.
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(3f, 1f, -2f), character.Transform.Position) < 0.5f);
    }
}
