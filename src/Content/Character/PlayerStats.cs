using Orvanta.CharacterStatsSystem;
using Orvanta.Halvor;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.Character;

/// <summary>
/// The player's hunger, thirst and energy: each falls slowly while on foot and rises in a recovery area (the fuel
/// station's shop, the parking lot's bench); below a fifth it is in danger and the on-foot screen pulses a notice.
/// </summary>
public static class PlayerStats
{
    public const int DangerousValue = 20;
    public const float RecoverySpeed = 12f;

    /// <summary>Adds the three stats with a decreaser (running) and an increaser (idle) each to the character.</summary>
    public static void Add(SceneObject character)
    {
        Add(character.AddComponent<PlayerHungerStat>(Limits), 0.3f);
        Add(character.AddComponent<PlayerThirstStat>(Limits), 0.4f);
        Add(character.AddComponent<PlayerInsomniaStat>(Limits), 0.2f);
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
