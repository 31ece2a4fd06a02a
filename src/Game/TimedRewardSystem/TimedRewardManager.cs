namespace Orvanta.TimedRewardSystem;

/// <summary>Lookups over the reward types of <see cref="TimedRewardSettings"/>.</summary>
public static class TimedRewardManager
{
    /// <summary>The first reward type whose key is <paramref name="key"/>, or null.</summary>
    public static TimedReward? GetRewardType(string? key) =>
        TimedRewardSettings.GetInstance()?.RewardTypes.FirstOrDefault(r => r.key == key);

    public static string[] GetRewardKeys() =>
        TimedRewardSettings.GetInstance()?.RewardTypes.Select(r => r.key ?? string.Empty).ToArray() ?? [];
}
