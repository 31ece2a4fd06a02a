using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Pulses the low-insomnia notice while the player's energy (its sleep) is in danger.</summary>
public sealed class PlayerInsomniaLowStatInfoTrigger : CharacterLowStatInfoTriggerBase
{
    protected override CharacterStatBase? GetCharacterStat() => PlayerInsomniaStat.Instance;
}
