using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Content.Monetization;

/// <summary>The ad placements (AdMob, in test mode so only the network's test ads are asked for) and the ad layer's log switch.</summary>
public static class MonetizationContent
{
    /// <summary>The banner at the foot of the main menu.</summary>
    public static AdmobBannerAdData MainMenuBanner { get; private set; } = null!;

    /// <summary>The interstitial between races and maps.</summary>
    public static AdmobInterstitialAdData BetweenPlays { get; private set; } = null!;

    /// <summary>The rewarded ad behind free coins and reward multipliers.</summary>
    public static AdmobRewardedAdData FreeCoins { get; private set; } = null!;

    /// <summary>Hashed identifiers of the studio's test phones for the consent debug settings.</summary>
    public static readonly string[] TestDeviceIds = ["33BE2250B43518CCDA7DE426D04EE231"];

    public static void Register()
    {
        Resources.Register(nameof(MonetizationData), () => new MonetizationData { EnableLogs = true });
        MainMenuBanner = new AdmobBannerAdData
        {
            Name = "MainMenuBanner",
            testMode = true,
            androidUnitID = "ca-app-pub-0000000000000000/1000000001",
            iosUnitID = "ca-app-pub-0000000000000000/1000000002",
            size = AdmobBannerSize.Banner,
            position = AdmobBannerPosition.Bottom,
        };
        BetweenPlays = new AdmobInterstitialAdData
        {
            Name = "BetweenPlaysInterstitial",
            testMode = true,
            androidUnitID = "ca-app-pub-0000000000000000/2000000001",
            iosUnitID = "ca-app-pub-0000000000000000/2000000002",
        };
        FreeCoins = new AdmobRewardedAdData
        {
            Name = "FreeCoinsRewarded",
            testMode = true,
            androidUnitID = "ca-app-pub-0000000000000000/3000000001",
            iosUnitID = "ca-app-pub-0000000000000000/3000000002",
        };
    }
}
