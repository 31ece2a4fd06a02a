/*
 * Answers show and load by logging the first obstacle found, the ads-removed setting before
 * IronSourceManager.IsInitialized, with the placement name in front so that placements can be told
 * apart in the log.
 */
namespace Orvanta.Monetization.IronSourceAd;

/// <summary>An IronSource interstitial placement; with the SDK absent it is never ready and only logs.</summary>
public sealed class IronSourceInterstitialAdData : InterstitialAdData
{
    public string placementName = string.Empty;

    public override void Show()
    {
        if (MonetizationSettings.IsAdRemoved()) MonetizationUtility.Log(placementName + " : Interstitial Ad can not show because ads remove is activated", this);
        else if (!IronSourceManager.IsInitialized) MonetizationUtility.Log(placementName + " : Interstitial Ad can not show because IronSource is not initialized", this);
    }

    public override void LoadAd()
    {
        if (MonetizationSettings.IsAdRemoved()) MonetizationUtility.Log(placementName + " : Interstitial Ad can not load because ads remove is activated", this);
        else if (!IronSourceManager.IsInitialized) MonetizationUtility.Log(placementName + " : Interstitial Ad can not load because IronSource is not initialized", this);
    }

    /// <summary>
    /// Constant, so an InterstitialAdEvent wired to this asset stores true on waking, raises
    /// onNotReady on its first frame and never raises onReady.
    /// </summary>
    public override bool IsReady() => false;
}
