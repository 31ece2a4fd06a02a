using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Monetization;

/// <summary>A rewarded placement asset: loads, reports readiness and shows; a reward that is not earned is never paid.</summary>
public abstract class RewardedAdData : Asset, IRewardedAd
{
    public abstract void Show(RewardCallback onReward);
    public abstract void LoadAd();
    public abstract bool IsReady();
}
