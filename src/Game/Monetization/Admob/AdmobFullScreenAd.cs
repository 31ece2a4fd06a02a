using System.Globalization;
using Roadhaven.Engine.Services.Ads;

namespace Orvanta.Monetization.AdMob;

/// <summary>
/// What the interstitial and rewarded units share: one load at a time, a show without a ready ad loads and shows on
/// completion, and a new load after every close or failed show. A failed load is logged and waits for the next show or load.
/// </summary>
public abstract class AdmobFullScreenAd<TAd> : IAdUnit where TAd : FullScreenAd
{
    private protected readonly string unitID;
    private protected TAd? adUnit;
    private protected bool isLoading;
    private protected bool showOnLoad;
    private bool _isShowing;

    private protected AdmobFullScreenAd(string unitID)
    {
        ArgumentNullException.ThrowIfNull(unitID);
        this.unitID = unitID;
    }

    /// <summary>"Interstitial" or "Rewarded", for the log lines.</summary>
    private protected abstract string Kind { get; }

    private protected abstract void RequestAd(Action<TAd?, AdError?> completion);

    /// <summary>Presents a ready ad.</summary>
    private protected abstract void Present(TAd ad);

    /// <summary>Whether a show that waited for the load still goes ahead.</summary>
    private protected virtual bool ShowOnLoadStillWanted() => true;

    public bool IsReady() => adUnit is not null && adUnit.CanShowAd();

    /// <summary>Whether an ad of this unit is on the screen.</summary>
    public bool IsShowing => _isShowing;

    /// <summary>Starts a load; nothing while one runs, while an ad is on the screen, or while a loaded ad still waits to be shown.</summary>
    public void LoadAd()
    {
        // Reloading over a ready or showing ad would throw it away: a screen asking for a load on opening would wait
        // again, and a second tap during an ad would take it off the screen without its reward.
        if (isLoading || _isShowing || IsReady()) return;
        isLoading = true;
        DestroyAd();
        RequestAd((ad, error) =>
        {
            isLoading = false;
            if (ad is not null && error is null) OnAdLoadSuccessfully(ad);
            else MonetizationUtility.LogError($"AdMob {Kind} ad failed to load an ad with error : " + (error?.GetMessage() ?? "no ad was returned"));
        });
    }

    public void DestroyAd()
    {
        adUnit?.Destroy();
        adUnit = null;
        _isShowing = false;
    }

    private protected void ShowReadyOrLoad()
    {
        if (_isShowing) return;
        if (IsReady())
        {
            showOnLoad = false;
            _isShowing = true;
            Present(adUnit!);
        }
        else
        {
            showOnLoad = true;
            LoadAd();
        }
    }

    private void OnAdLoadSuccessfully(TAd ad)
    {
        MonetizationUtility.Log($"AdMob {Kind} ad loaded with response : " + ad.GetResponseInfo());
        adUnit = ad;
        ad.OnAdPaid += value => MonetizationUtility.Log(string.Format(CultureInfo.InvariantCulture, $"AdMob {Kind} ad paid {{0}} {{1}}.", value.Value, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => MonetizationUtility.Log($"AdMob {Kind} ad recorded an impression.");
        ad.OnAdClicked += () => MonetizationUtility.Log($"AdMob {Kind} ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => MonetizationUtility.Log($"AdMob {Kind} ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            MonetizationUtility.Log($"AdMob {Kind} ad full screen content closed.");
            _isShowing = false;
            LoadAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            MonetizationUtility.LogError($"AdMob {Kind} ad failed to open full screen content with error : " + error.GetMessage());
            _isShowing = false;
            LoadAd();
        };
        if (!showOnLoad) return;
        if (ShowOnLoadStillWanted()) ShowReadyOrLoad();
        else showOnLoad = false;
    }
}
