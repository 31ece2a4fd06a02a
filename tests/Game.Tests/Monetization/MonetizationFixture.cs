/*
 * Shared set-up for the monetization tests, which import it statically. A test first creates a
 * host, then usually calls StartAdMob, and only then works with the ad data built here.
 */
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Monetization;

/// <summary>Hosts with the ad layer's log switch, AdMob assets in test mode and a helper that brings the SDK up.</summary>
internal static class MonetizationFixture
{
    /// <summary>
    /// The settings asset is registered before registerMore runs, so extra content is added after
    /// it. Passing the same dataFolder to two hosts lets saved state carry over from one run to the
    /// next.
    /// </summary>
    public static TestHost Host(bool enableLogs = true, string? dataFolder = null, Action? registerMore = null, bool development = true) => new(o =>
    {
        o.DataFolder = dataFolder;
        o.Development = development;
        o.RegisterContent = () =>
        {
            Resources.Register("MonetizationData", () => new MonetizationData { EnableLogs = enableLogs });
            registerMore?.Invoke();
        };
    });

    /// <summary>
    /// The live and iOS units have distinct names, so a test can tell from the request which one
    /// was chosen; in test mode neither is used.
    /// </summary>
    public static AdmobBannerAdData Banner(bool testMode = true) =>
        new() { testMode = testMode, androidUnitID = "live-banner", iosUnitID = "ios-banner", size = AdmobBannerSize.Banner, position = AdmobBannerPosition.Bottom };

    public static AdmobInterstitialAdData Interstitial(bool testMode = true) =>
        new() { testMode = testMode, androidUnitID = "live-interstitial", iosUnitID = "ios-interstitial" };

    public static AdmobRewardedAdData Rewarded(bool testMode = true) =>
        new() { testMode = testMode, androidUnitID = "live-rewarded", iosUnitID = "ios-rewarded" };

    /// <summary>Places the manager and runs until the ads SDK reports its initialisation.</summary>
    public static AdmobManager StartAdMob(TestHost host)
    {
        var manager = new SceneObject("AdmobManager").AddComponent<AdmobManager>();
        // Initialisation needs some steps to finish. Asserting here makes a failed start-up show
        // in this helper rather than as a puzzling failure in a later ad check.
        Assert.True(host.RunUntil(() => AdmobManager.IsInitialized, 3f));
        return manager;
    }

    public static int MonetizationLines(TestHost host) => host.Logs.Count(l => l.Message.StartsWith("monetization: ", StringComparison.Ordinal));
}
