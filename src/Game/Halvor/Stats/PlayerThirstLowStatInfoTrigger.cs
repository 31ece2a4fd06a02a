using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Pulses the low-thirst notice while the player's thirst is in danger.</summary>
public sealed class PlayerThirstLowStatInfoTrigger : CharacterLowStatInfoTriggerBase
{
    protected override CharacterStatBase? GetCharacterStat() => PlayerThirstStat.Instance;
}
