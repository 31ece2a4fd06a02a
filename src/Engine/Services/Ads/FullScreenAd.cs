namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// A filled full-screen ad that can be shown once. Showing lays the test overlay over the game with a countdown and a
/// close button; events run on the main thread on a later frame. A destroyed ad raises nothing more.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _responseInfo;
    private bool _shown;

    private protected FullScreenAd(string adUnitId, ResponseInfo responseInfo)
    {
        AdUnitId = adUnitId;
        _responseInfo = responseInfo;
    }

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A label for the overlay: "Interstitial" or "Rewarded".</summary>
    public abstract string Kind { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Whether <see cref="Present"/> would show the ad: filled, not yet shown, not destroyed.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    /// <summary>The response that filled the ad.</summary>
    public ResponseInfo GetResponseInfo() => _responseInfo;

    /// <summary>Releases the ad; an ad on the screen leaves it without a closed event.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        AdNetwork.Dismiss(this);
    }

    /// <summary>Shows the overlay, or raises the failed-to-open event when the ad cannot be shown now.</summary>
    private protected void Present()
    {
        var failure = !CanShowAd() ? new AdError(1, "The ad has already been shown or was destroyed.") : AdNetwork.TakeShowFailure();
        if (failure is null && AdNetwork.ShowingAd is not null) failure = new AdError(2, "Another full-screen ad is showing.");
        if (failure is not null)
        {
            AdNetwork.Schedule(0f, () =>
            {
                if (!IsDestroyed) OnAdFullScreenContentFailed?.Invoke(failure);
            });
            return;
        }
        _shown = true;
        AdNetwork.BeginShowing(this);
        var paid = AdNetwork.PaidValue;
        AdNetwork.Schedule(0f, () =>
        {
            if (IsDestroyed) return;
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(paid);
        });
    }

    /// <summary>Closing the overlay: a rewarded ad pays first when its countdown ran out, then the closed event.</summary>
    internal void Close(bool countdownFinished) => AdNetwork.Schedule(0f, () =>
    {
        if (IsDestroyed) return;
        if (countdownFinished) OnWatchedToEnd();
        OnAdFullScreenContentClosed?.Invoke();
    });

    internal void Click() => AdNetwork.Schedule(0f, () =>
    {
        if (!IsDestroyed) OnAdClicked?.Invoke();
    });

    /// <summary>Called on close when the ad was watched through its countdown.</summary>
    private protected virtual void OnWatchedToEnd() { }

    /// <summary>Runs the network's fill and hands the caller a new ad or the error.</summary>
    private protected static void LoadInto<T>(string adUnitId, AdRequest request, Func<ResponseInfo, T> create, Action<T?, AdError?> completion) where T : FullScreenAd
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        AdNetwork.Fill(adUnitId, (response, error) =>
        {
            if (error is not null) completion(null, error);
            else completion(create(response!), null);
        });
    }
}
