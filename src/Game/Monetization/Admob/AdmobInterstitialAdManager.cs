using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization.AdMob;

/// <summary>The interstitial units, one per placement asset, kept for the run.</summary>
public static class AdmobInterstitialAdManager
{
    public static Dictionary<AdmobInterstitialAdData, AdmobInterstitialAd> interstitials = new();

    /// <summary>Starts each run with no units; those of an earlier run give up their SDK ads.</summary>
    [RunStateReset]
    public static void Initialize()
    {
        foreach (var unit in interstitials.Values) unit.DestroyAd();
        interstitials = new Dictionary<AdmobInterstitialAdData, AdmobInterstitialAd>();
    }

    /// <summary>The unit of <paramref name="data"/>, made on first use. A new unit starts its first load at once. The SDK's state is not checked.</summary>
    public static AdmobInterstitialAd GetUnit(AdmobInterstitialAdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (interstitials.TryGetValue(data, out var unit)) return unit;
        unit = new AdmobInterstitialAd(data.GetPlatformUnitID());
        interstitials.Add(data, unit);
        return unit;
    }
}
