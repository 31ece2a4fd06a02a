using Orvanta.CharacterStatsSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Glue.Stats;

/// <summary>
/// A trigger where a character's stats of the listed kinds rise instead of falling (a shop restores hunger and thirst,
/// a bench energy); leaving it, or the character going away, lets them fall again.
/// </summary>
public sealed class StatRecoveryArea : Behaviour
{
    /// <summary>The stat kinds restored here, for example <see cref="CharacterHungerStat"/>.</summary>
    public Type[] statKinds = [];

    protected override void OnTriggerEnter(Collider other) => SetRecovering(other, true);

    protected override void OnTriggerExit(Collider other) => SetRecovering(other, false);

    private void SetRecovering(Collider other, bool recovering)
    {
        if (!other.Exists()) return;
        var character = StatsCarrier.StatsOf(other.SceneObject);
        foreach (var increaser in character.GetComponents<CharacterStatIncreaser>())
            if (Restores(increaser.characterStat)) increaser.IsIncreasing = recovering;
        foreach (var decreaser in character.GetComponents<CharacterStatDecreaser>())
            if (Restores(decreaser.characterStat)) decreaser.IsDecreasing = !recovering;
    }

    private bool Restores(CharacterStatBase? stat) => stat is not null && Array.Exists(statKinds, kind => kind.IsInstanceOfType(stat));
}
