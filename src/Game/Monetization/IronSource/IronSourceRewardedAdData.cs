namespace Orvanta.Monetization.IronSourceAd;

/// <summary>An IronSource rewarded placement; with the SDK absent it is never ready and never pays.</summary>
public sealed class IronSourceRewardedAdData : RewardedAdData
{
    public string placementName = string.Empty;

    public override void Show(RewardCallback onReward)
    {
        if (!IronSourceManager.IsInitialized) MonetizationUtility.Log(placementName + " : Rewarded Ad can not show because IronSource is not initialized", this);
    }

    public override void LoadAd()
    {
        if (!IronSourceManager.IsInitialized) MonetizationUtility.Log(placementName + " : Rewarded Ad can not load because IronSource is not initialized", this);
    }

    public override bool IsReady() => false;
}
