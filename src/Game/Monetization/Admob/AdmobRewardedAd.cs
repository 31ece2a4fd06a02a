using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Services.Ads;

namespace Orvanta.Monetization.AdMob;

/// <summary>
/// The long-lived rewarded unit of one placement; it starts its first load when it is made. The callback of the last
/// <see cref="Show"/> is called with the network's reward only when the player earned it. A show asked for before the
/// ad loaded goes ahead only while the screen on top at the time of asking is still open.
/// </summary>
public sealed class AdmobRewardedAd : AdmobFullScreenAd<RewardedAd>, IRewardedAd
{
    private RewardCallback? _onReward;
    private UIScreen? _askingScreen;

    public AdmobRewardedAd(string unitID) : base(unitID) => LoadAd();

    private protected override string Kind => "Rewarded";

    public void Show(RewardCallback onReward)
    {
        if (IsShowing) return;
        this._onReward = onReward;
        _askingScreen = IsReady() ? null : TopmostOpenScreen();
        ShowReadyOrLoad();
    }

    private protected override void RequestAd(Action<RewardedAd?, AdError?> completion) => RewardedAd.Load(unitID, new AdRequest(), completion);

    private protected override void Present(RewardedAd ad) => ad.Show(reward => _onReward?.Invoke(reward.Type, reward.Amount));

    private protected override bool ShowOnLoadStillWanted()
    {
        var screen = _askingScreen;
        _askingScreen = null;
        if (screen is null || (screen.Exists() && screen.IsShowing)) return true;
        MonetizationUtility.Log("AdMob Rewarded ad loaded after the screen that asked for it closed; the show was dropped.");
        return false;
    }

    /// <summary>The showing screen with the highest sorting order, or null when no screen is open.</summary>
    private static UIScreen? TopmostOpenScreen()
    {
        UIScreen? top = null;
        var topOrder = int.MinValue;
        foreach (var data in ViewportManager.LoadedScreenDatas)
        {
            var screen = data.instance;
            if (!screen.Exists() || !screen.IsShowing) continue;
            var order = screen.GetComponent<Roadhaven.Engine.UI.Canvas>()?.SortingOrder ?? 0;
            if (order < topOrder) continue;
            top = screen;
            topOrder = order;
        }
        return top;
    }
}
