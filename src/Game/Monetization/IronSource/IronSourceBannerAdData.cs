/*
 * Answers a show or load request by testing the ads-removed setting, then
 * IronSourceManager.IsInitialized, and logging the first one that blocks it. No path requests or
 * draws a banner.
 */
namespace Orvanta.Monetization.IronSourceAd;

/// <summary>An IronSource banner placement; with the SDK absent its operations only log why they cannot act.</summary>
public sealed class IronSourceBannerAdData : BannerAdData
{
    public string placementName = string.Empty;
    public BannerSize bannerSize;
    public BannerPosition bannerPosition;

    public override void Show()
    {
        // The order decides the message: with ads removed and IronSource not initialized, only the
        // ads-removed line is logged.
        if (MonetizationSettings.IsAdRemoved()) MonetizationUtility.Log("Banner Ad can not show because ads remove is activated", this);
        else if (!IronSourceManager.IsInitialized) MonetizationUtility.Log("Banner Ad can not show because IronSource is not initialized", this);
    }

    /// <summary>
    /// Empty because Show never puts a banner up, so there is nothing to take down.
    /// </summary>
    public override void Hide()
    {
    }

    public override void LoadAd()
    {
        if (MonetizationSettings.IsAdRemoved()) MonetizationUtility.Log("Banner Ad can not load because ads remove is activated", this);
        else if (!IronSourceManager.IsInitialized) MonetizationUtility.Log("Banner Ad can not load because IronSource is not initialized", this);
    }
}
