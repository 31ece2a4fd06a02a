using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Pulses the low-hunger notice while the player's hunger is in danger.</summary>
public sealed class PlayerHungerLowStatInfoTrigger : CharacterLowStatInfoTriggerBase
{
    protected override CharacterStatBase? GetCharacterStat() => PlayerHungerStat.Instance;
}
