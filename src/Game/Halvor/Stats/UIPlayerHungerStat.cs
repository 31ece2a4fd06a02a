using Orvanta.CharacterStatsSystem;

namespace Orvanta.Halvor;

/// <summary>Shows the player's hunger as a progress fraction.</summary>
public sealed class UIPlayerHungerStat : UIPlayerStatBase
{
    protected override CharacterStatBase? GetStat() => PlayerHungerStat.Instance;
}
