using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization.AdMob;

/// <summary>The rewarded units, one per placement asset, kept for the run.</summary>
public static class AdmobRewardedAdManager
{
    public static Dictionary<AdmobRewardedAdData, AdmobRewardedAd> rewardeds = new();

    /// <summary>Starts each run with no units; those of an earlier run give up their SDK ads.</summary>
    [RunStateReset]
    public static void Initialize()
    {
        foreach (var unit in rewardeds.Values) unit.DestroyAd();
        rewardeds = new Dictionary<AdmobRewardedAdData, AdmobRewardedAd>();
    }

    /// <summary>The unit of <paramref name="data"/>, made on first use. A new unit starts its first load at once. The SDK's state is not checked.</summary>
    public static AdmobRewardedAd GetUnit(AdmobRewardedAdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (rewardeds.TryGetValue(data, out var unit)) return unit;
        unit = new AdmobRewardedAd(data.GetPlatformUnitID());
        rewardeds.Add(data, unit);
        return unit;
    }
}
