using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Roadhaven.Engine.Core;
using Roadhaven.Game.Glue.Stats;

namespace Roadhaven.Content.Character;

/// <summary>
/// The player's hunger, thirst and energy: each falls slowly while playing, on foot or driving, and rises in a recovery
/// area (the fuel station's shop, the parking lot's bench); below a fifth it is in danger and the screen pulses a notice.
/// </summary>
public static class PlayerStats
{
    public const int DangerousValue = 20;
    public const float RecoverySpeed = 12f;

    /// <summary>
    /// Gives the character the three stats with a decreaser (running) and an increaser (idle) each, and their panel. They
    /// sit on an object of their own, which the character is put away without while the player drives.
    /// </summary>
    public static SceneObject Add(SceneObject character)
    {
        var stats = new SceneObject("Player Stats");
        Add(stats.AddComponent<PlayerHungerStat>(Limits), 0.3f);
        Add(stats.AddComponent<PlayerThirstStat>(Limits), 0.4f);
        Add(stats.AddComponent<PlayerInsomniaStat>(Limits), 0.2f);
        PlayerStatsHud.Build(stats);
        character.AddComponent<StatsCarrier>(c => c.stats = stats);
        return stats;
    }

    private static void Limits(CharacterStatBase stat)
    {
        stat.MinValue = 0;
        stat.MaxValue = 100;
        stat.InitialValue = 100;
        stat.DangerousValue = DangerousValue;
    }

    private static void Add(CharacterStatBase stat, float fallPerSecond)
    {
        stat.SceneObject.AddComponent<CharacterStatDecreaser>(d =>
        {
            d.characterStat = stat;
            d.decreaseSpeed = fallPerSecond;
            d.IsDecreasing = true;
        });
        stat.SceneObject.AddComponent<CharacterStatIncreaser>(i =>
        {
            i.characterStat = stat;
            i.increaseSpeed = RecoverySpeed;
        });
    }
}
