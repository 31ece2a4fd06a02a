using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization.AdMob;

/// <summary>The banner units, one per placement asset, kept for the run.</summary>
public static class AdmobBannerAdManager
{
    public static Dictionary<AdmobBannerAdData, AdmobBannerAd> banners = new();

    /// <summary>Starts each run with no units; those of an earlier run give up their SDK ads.</summary>
    [RunStateReset]
    public static void Initialize()
    {
        foreach (var unit in banners.Values) unit.DestroyAd();
        banners = new Dictionary<AdmobBannerAdData, AdmobBannerAd>();
    }

    /// <summary>The unit of <paramref name="data"/>, made on first use. A new banner unit waits for its first load or show. The SDK's state is not checked.</summary>
    public static AdmobBannerAd GetUnit(AdmobBannerAdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (banners.TryGetValue(data, out var unit)) return unit;
        unit = new AdmobBannerAd(data.GetPlatformUnitID(), data.position, data.size);
        banners.Add(data, unit);
        return unit;
    }
}
