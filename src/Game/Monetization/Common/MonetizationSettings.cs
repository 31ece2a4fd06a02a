using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization;

/// <summary>
/// The stored ads-removed setting ("ad_removed", false when absent). Only banners and interstitials read it; rewarded ads
/// stay available.
/// </summary>
public static class MonetizationSettings
{
    private const string AD_REMOVED_KEY = "ad_removed";

    /// <summary>Raised after ads were removed.</summary>
    public static event Action? OnAdRemoved;

    /// <summary>Raised after ads were switched back on.</summary>
    public static event Action? OnAdRemoveDisabled;

    /// <summary>Reads the setting from the store at every call.</summary>
    public static bool IsAdRemoved() => TovikDB.Get(AD_REMOVED_KEY, false);

    public static void EnableRemoveAd()
    {
        TovikDB.Set(AD_REMOVED_KEY, true);
        OnAdRemoved?.Invoke();
    }

    public static void DisableRemoveAd()
    {
        TovikDB.Set(AD_REMOVED_KEY, false);
        OnAdRemoveDisabled?.Invoke();
    }

    [RunStateReset]
    private static void ResetEvents()
    {
        OnAdRemoved = null;
        OnAdRemoveDisabled = null;
    }
}
