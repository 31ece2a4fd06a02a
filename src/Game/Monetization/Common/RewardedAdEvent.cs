using Roadhaven.Engine.UI;

namespace Orvanta.Monetization;

/// <summary>Wires a rewarded ad to scene events: <see cref="Show"/> raises <see cref="onReward"/> when the reward is earned.</summary>
public sealed class RewardedAdEvent : AdReadinessEvent
{
    public RewardedAdData? rewardedAd;
    public UIEvent onReward = new();

    public void Show() => Ad.Show((_, _) => onReward.Invoke());

    protected override bool IsAdReady() => Ad.IsReady();

    protected override void LoadAd() => Ad.LoadAd();

    private RewardedAdData Ad => rewardedAd ?? throw new InvalidOperationException($"{nameof(RewardedAdEvent)} on {Name} has no rewarded ad set.");
}
