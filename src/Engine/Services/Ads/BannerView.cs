namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// A banner strip of one size at one screen edge. <see cref="LoadAd"/> fills it after the network's delay; it stays hidden
/// until <see cref="Show"/>. Events run on the main thread; nothing is raised after <see cref="Destroy"/>.
/// </summary>
public sealed class BannerView
{
    private int _loadGeneration;
    private ResponseInfo? _responseInfo;
    private bool _impressionRecorded;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        ArgumentNullException.ThrowIfNull(size);
        if (!Enum.IsDefined(position)) throw new ArgumentOutOfRangeException(nameof(position), position, "Unknown banner position.");
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Whether a load has filled the view.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the strip is on the screen.</summary>
    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Asks the network for an ad; the loaded or failed event follows after the fill delay.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        var generation = ++_loadGeneration;
        AdNetwork.Fill(AdUnitId, (response, error) =>
        {
            if (IsDestroyed || generation != _loadGeneration) return;
            if (error is not null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            IsLoaded = true;
            _responseInfo = response;
            OnBannerAdLoaded?.Invoke();
        });
    }

    /// <summary>The response that filled the view, or null before a fill.</summary>
    public ResponseInfo? GetResponseInfo() => _responseInfo;

    /// <summary>Puts a loaded strip on the screen; the first showing records an impression and pays.</summary>
    public void Show()
    {
        if (IsDestroyed || !IsLoaded || IsVisible) return;
        IsVisible = true;
        AdNetwork.AddVisibleBanner(this);
        if (_impressionRecorded) return;
        _impressionRecorded = true;
        var paid = AdNetwork.PaidValue;
        AdNetwork.Schedule(0f, () =>
        {
            if (IsDestroyed) return;
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(paid);
        });
    }

    public void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        AdNetwork.RemoveVisibleBanner(this);
    }

    /// <summary>Removes the strip for good; pending loads are dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Hide();
        IsDestroyed = true;
        IsLoaded = false;
        _loadGeneration++;
    }

    /// <summary>A click on the strip: the click, then its landing page opens and closes.</summary>
    internal void Click()
    {
        if (!IsVisible) return;
        AdNetwork.Schedule(0f, () =>
        {
            if (IsDestroyed) return;
            OnAdClicked?.Invoke();
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        });
    }
}
