namespace Orvanta.Monetization.AdMob;

/// <summary>An AdMob rewarded placement; the ads-removed setting does not touch it.</summary>
public sealed class AdmobRewardedAdData : RewardedAdData, IAdmobAdData
{
    public bool testMode;
    public string androidUnitID = string.Empty;
    public string iosUnitID = string.Empty;

    public bool IsTestModeActive => testMode;
    public string AndroidUnitID => androidUnitID;
    public string IOSUnitID => iosUnitID;
    public string AndroidTestUnitID => "ca-app-pub-3940256099942544/5224354917";
    public string IOSTestUnitID => "ca-app-pub-3940256099942544/1712485313";

    public override void Show(RewardCallback onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        if (!AdmobManager.IsInitialized) MonetizationUtility.Log("Rewarded Ad can not show because AdMob is not initialized", this);
        else AdmobRewardedAdManager.GetUnit(this).Show(onReward);
    }

    public override void LoadAd()
    {
        if (!AdmobManager.IsInitialized) MonetizationUtility.Log("Rewarded Ad can not load because AdMob is not initialized", this);
        else AdmobRewardedAdManager.GetUnit(this).LoadAd();
    }

    /// <summary>Polled every frame by the ad events: the first poll creates the unit, which starts its first load.</summary>
    public override bool IsReady() => AdmobRewardedAdManager.GetUnit(this).IsReady();
}
