/*
 * Turns show, hide and load calls into the life of an SDK BannerView, built afresh for each load.
 * Show presents a loaded view, or sets _showOnLoad and leaves it to the load's callback to call
 * Show again. The view's events move the two state flags on, and DestroyAd resets both.
 */
using Roadhaven.Engine.Services.Ads;

namespace Orvanta.Monetization.AdMob;

/// <summary>
/// The long-lived banner unit of one placement: none, loading, loaded (and shown), back to none on hide. A show asked for
/// during a load waits for it; a load never runs twice at once.
/// </summary>
public sealed class AdmobBannerAd : IBannerAd
{
    private readonly AdPosition _position;
    private readonly AdSize _size;
    private BannerView? _adUnit;
    private readonly string _unitID;
    private bool _isLoaded;
    private bool _isLoading;
    private bool _showOnLoad;

    /// <summary>
    /// Both enums are mapped to SDK values here, so a value outside them, such as position 2,
    /// throws at construction and not at the first load.
    /// </summary>
    public AdmobBannerAd(string unitID, AdmobBannerPosition position, AdmobBannerSize size)
    {
        ArgumentNullException.ThrowIfNull(unitID);
        this._unitID = unitID;
        this._position = position switch
        {
            AdmobBannerPosition.Bottom => AdPosition.Bottom,
            AdmobBannerPosition.Top => AdPosition.Top,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, "Unknown banner position."),
        };
        this._size = size switch
        {
            AdmobBannerSize.Banner => AdSize.Banner,
            AdmobBannerSize.MediumRectangle => AdSize.MediumRectangle,
            AdmobBannerSize.IABBanner => AdSize.IABBanner,
            AdmobBannerSize.Leaderboard => AdSize.Leaderboard,
            _ => throw new ArgumentOutOfRangeException(nameof(size), size, "Unknown banner size."),
        };
    }

    /// <summary>The SDK view, or null while there is none.</summary>
    public BannerView? View => _adUnit;

    public bool IsLoaded => _isLoaded;

    public void Show()
    {
        if (_isLoading)
        {
            _showOnLoad = true;
        }
        else if (_isLoaded)
        {
            _showOnLoad = false;
            _adUnit!.Show();
        }
        else
        {
            _showOnLoad = true;
            LoadAd();
        }
    }

    /// <summary>Destroys the view; a show that waited for a load is dropped with it.</summary>
    public void Hide()
    {
        _showOnLoad = false;
        DestroyAd();
    }

    public void LoadAd()
    {
        // A loaded banner does not stop a new load: it is destroyed below and replaced.
        if (_isLoading) return;
        DestroyAd();
        // Must follow DestroyAd, which clears this flag; set earlier, it would be lost and a
        // second call could start another load.
        _isLoading = true;
        var view = new BannerView(_unitID, _size, _position);
        _adUnit = view;
        view.OnBannerAdLoaded += () =>
        {
            MonetizationUtility.Log("AdMob Banner Ad loaded an ad with response : " + view.GetResponseInfo());
            _isLoaded = true;
            // Both flags change before Show is called, because Show tests _isLoading first and
            // would otherwise only note the request again.
            _isLoading = false;
            if (_showOnLoad) Show();
        };
        view.OnBannerAdLoadFailed += error =>
        {
            MonetizationUtility.LogError("AdMob Banner Ad failed to load an ad with error : " + error.GetMessage());
            // _showOnLoad is kept, so after a failed show request the next load that succeeds
            // still shows the banner.
            _isLoading = false;
        };
        view.OnAdPaid += value => MonetizationUtility.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
        view.OnAdImpressionRecorded += () => MonetizationUtility.Log("AdMob Banner Ad recorded an impression.");
        view.OnAdClicked += () => MonetizationUtility.Log("AdMob Banner Ad was clicked.");
        view.OnAdFullScreenContentOpened += () => MonetizationUtility.Log("AdMob Banner Ad full screen content opened.");
        view.OnAdFullScreenContentClosed += () => MonetizationUtility.Log("AdMob Banner Ad full screen content closed.");
        view.LoadAd(new AdRequest());
    }

    /// <summary>
    /// Leaves _showOnLoad alone because LoadAd calls this while a show may be pending; Hide clears
    /// it itself.
    /// </summary>
    public void DestroyAd()
    {
        _adUnit?.Destroy();
        _adUnit = null;
        _isLoaded = false;
        _isLoading = false;
    }
}
