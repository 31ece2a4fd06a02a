namespace Orvanta.Monetization;

/// <summary>A rewarded placement: the callback of <see cref="Show"/> runs only when the reward was earned.</summary>
public interface IRewardedAd : IAdUnit
{
    void Show(RewardCallback onReward);
    void LoadAd();
    bool IsReady();
}
