namespace Roadhaven.Engine.Services.Ads;

/// <summary>A full-screen ad that pays its reward when it is closed after its countdown.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private Action<Reward>? _onUserEarnedReward;
    private readonly Reward _reward;

    private RewardedAd(string adUnitId, ResponseInfo responseInfo, Reward reward) : base(adUnitId, responseInfo) => _reward = reward;

    public override string Kind => "Rewarded";

    /// <summary>The reward this ad pays.</summary>
    public Reward GetRewardItem() => _reward;

    /// <summary>Loads an ad for <paramref name="adUnitId"/>; <paramref name="completion"/> gets the ad or the error after the fill delay.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> completion) =>
        LoadInto(adUnitId, request, response => new RewardedAd(adUnitId, response, AdNetwork.RewardItem), completion);

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs once, on close after the countdown, before the closed event.</summary>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        if (CanShowAd()) _onUserEarnedReward = onUserEarnedReward;
        Present();
    }

    private protected override void OnWatchedToEnd()
    {
        var reward = _onUserEarnedReward;
        _onUserEarnedReward = null;
        reward?.Invoke(_reward);
    }
}
