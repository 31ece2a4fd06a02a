using Roadhaven.Engine.Ads;

namespace Orvanta.Monetization.AdMob;

/// <summary>
/// The long-lived banner unit of one placement: none, loading, loaded (and shown), back to none on hide. A show asked for
/// during a load waits for it; a load never runs twice at once.
/// </summary>
public sealed class AdmobBannerAd : IBannerAd
{
    private readonly AdPosition position;
    private readonly AdSize size;
    private BannerView? adUnit;
    private readonly string unitID;
    private bool isLoaded;
    private bool isLoading;
    private bool showOnLoad;

    public AdmobBannerAd(string unitID, AdmobBannerPosition position, AdmobBannerSize size)
    {
        ArgumentNullException.ThrowIfNull(unitID);
        this.unitID = unitID;
        this.position = position switch
        {
            AdmobBannerPosition.Bottom => AdPosition.Bottom,
            AdmobBannerPosition.Top => AdPosition.Top,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, "Unknown banner position."),
        };
        this.size = size switch
        {
            AdmobBannerSize.Banner => AdSize.Banner,
            AdmobBannerSize.MediumRectangle => AdSize.MediumRectangle,
            AdmobBannerSize.IABBanner => AdSize.IABBanner,
            AdmobBannerSize.Leaderboard => AdSize.Leaderboard,
            _ => throw new ArgumentOutOfRangeException(nameof(size), size, "Unknown banner size."),
        };
    }

    /// <summary>The SDK view, or null while there is none.</summary>
    public BannerView? View => adUnit;

    public bool IsLoaded => isLoaded;

    public void Show()
    {
        if (isLoading)
        {
            showOnLoad = true;
        }
        else if (isLoaded)
        {
            showOnLoad = false;
            adUnit!.Show();
        }
        else
        {
            showOnLoad = true;
            LoadAd();
        }
    }

    /// <summary>Destroys the view; a show that waited for a load is dropped with it.</summary>
    public void Hide()
    {
        showOnLoad = false;
        DestroyAd();
    }

    public void LoadAd()
    {
        if (isLoading) return;
        DestroyAd();
        isLoading = true;
        var view = new BannerView(unitID, size, position);
        adUnit = view;
        view.OnBannerAdLoaded += () =>
        {
            MonetizationUtility.Log("AdMob Banner Ad loaded an ad with response : " + view.GetResponseInfo());
            isLoaded = true;
            isLoading = false;
            if (showOnLoad) Show();
        };
        view.OnBannerAdLoadFailed += error =>
        {
            MonetizationUtility.LogError("AdMob Banner Ad failed to load an ad with error : " + error.GetMessage());
            isLoading = false;
        };
        view.OnAdPaid += value => MonetizationUtility.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
        view.OnAdImpressionRecorded += () => MonetizationUtility.Log("AdMob Banner Ad recorded an impression.");
        view.OnAdClicked += () => MonetizationUtility.Log("AdMob Banner Ad was clicked.");
        view.OnAdFullScreenContentOpened += () => MonetizationUtility.Log("AdMob Banner Ad full screen content opened.");
        view.OnAdFullScreenContentClosed += () => MonetizationUtility.Log("AdMob Banner Ad full screen content closed.");
        view.LoadAd(new AdRequest());
    }

    public void DestroyAd()
    {
        adUnit?.Destroy();
        adUnit = null;
        isLoaded = false;
        isLoading = false;
    }
}
