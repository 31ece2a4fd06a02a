/*
 * Follows the player's energy through driving, resting on a bench and the removal of the
 * character. The stats live on a scene object apart from the character, so they keep running while
 * it is inactive but are destroyed along with it. The steps build on each other in one host, so
 * their order matters.
 */
using System.Numerics;
using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Roadhaven.Content.Character;
using Roadhaven.Content.Services;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Combat;

public sealed class PlayerStatsTests
{
    [Fact]
    public void The_stats_fall_while_the_character_is_put_away_to_drive_recover_on_the_bench_and_go_with_the_character()
    {
        using var host = new TestHost();
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top at height 0, just under the
        // character's start.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 1f, 100f));
        var character = PlayerCharacter.Build(new Vector3(0f, 0.05f, 0f));
        host.Step(1f);
        var energy = PlayerInsomniaStat.Instance!;
        var panel = EngineObject.FindFirst<UIPlayerInsomniaStat>()!;

        // Driving: the character is put away, the stats and their panel stay.
        character.SetActive(false);
        var before = energy.Value;
        host.Step(10f);
        Assert.True(energy.Value < before - 1.5f, $"Energy stayed at {energy.Value} while driving.");
        Assert.True(panel.SceneObject.ActiveInHierarchy);

        // On foot again, on the bench: energy rises.
        energy.SetValue(50f);
        RestStops.Bench(new Vector3(10f, 0f, 10f));
        character.Transform.Position = new Vector3(10f, 0.05f, 10f - 5.8f + 0.6f);
        character.SetActive(true);
        // Half a second lets the bench take effect before the first reading is taken.
        host.Step(0.5f);
        var resting = energy.Value;
        host.Step(1f);
        Assert.True(energy.Value > resting, $"Energy did not rise on the bench ({resting} then {energy.Value}).");

        // The object is fetched before the character is destroyed, so it can still be checked
        // afterwards.
        var stats = energy.SceneObject;
        EngineObject.Destroy(character);
        host.Step();
        Assert.True(stats.IsDestroyed);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }
}
