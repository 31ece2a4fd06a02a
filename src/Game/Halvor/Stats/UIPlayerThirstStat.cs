using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Shows the player's thirst as a progress fraction.</summary>
public sealed class UIPlayerThirstStat : UIPlayerStatBase
{
    protected override CharacterStatBase? GetStat() => PlayerThirstStat.Instance;
}
