/*
 * Holds an interstitial's unit ids and passes show and load calls to its AdmobInterstitialAd,
 * obtained through the manager. Both calls log and do nothing when ads are removed or AdMob is not
 * initialised.
 */
namespace Orvanta.Monetization.AdMob;

/// <summary>An AdMob interstitial placement; never ready while ads are removed.</summary>
public sealed class AdmobInterstitialAdData : InterstitialAdData, IAdmobAdData
{
    public bool testMode;
    public string androidUnitID = string.Empty;
    public string iosUnitID = string.Empty;

    public bool IsTestModeActive => testMode;
    public string AndroidUnitID => androidUnitID;
    public string IOSUnitID => iosUnitID;
    public string AndroidTestUnitID => "ca-app-pub-3940256099942544/1033173712";
    public string IOSTestUnitID => "ca-app-pub-3940256099942544/4411468910";

    /// <summary>
    /// On first use GetUnit makes a unit whose load is already running, so its Show only records
    /// the request and the ad appears when that load completes.
    /// </summary>
    public override void Show()
    {
        if (MonetizationSettings.IsAdRemoved())
            MonetizationUtility.Log("AdMob Interstitial Ad can not show because ads remove is activated", this);
        else if (!AdmobManager.IsInitialized)
            MonetizationUtility.Log("Interstitial Ad can not show because AdMob is not initialized", this);
        else
            AdmobInterstitialAdManager.GetUnit(this).Show();
    }

    /// <summary>
    /// When this call creates the unit, the constructor has already started the load and the LoadAd
    /// that follows changes nothing; it matters for a unit whose earlier load failed.
    /// </summary>
    public override void LoadAd()
    {
        if (MonetizationSettings.IsAdRemoved())
            MonetizationUtility.Log("AdMob Interstitial Ad can not load because ads remove is activated", this);
        else if (!AdmobManager.IsInitialized)
            MonetizationUtility.Log("Interstitial Ad can not load because AdMob is not initialized", this);
        else
            AdmobInterstitialAdManager.GetUnit(this).LoadAd();
    }

    /// <summary>Polled every frame by the ad events: the first poll creates the unit, which starts its first load.</summary>
    public override bool IsReady() => !MonetizationSettings.IsAdRemoved() && AdmobInterstitialAdManager.GetUnit(this).IsReady();
}
