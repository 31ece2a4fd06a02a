using Orvanta.Utilities;

namespace Orvanta.TimedRewardSystem;

/// <summary>The reward types of the game.</summary>
public sealed class TimedRewardSettings : SingletonAsset<TimedRewardSettings>
{
    public TimedReward[] RewardTypes { get; init; } = [];
}
