using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Shows the player's energy (its sleep) as a progress fraction.</summary>
public sealed class UIPlayerInsomniaStat : UIPlayerStatBase
{
    protected override CharacterStatBase? GetStat() => PlayerInsomniaStat.Instance;
}
