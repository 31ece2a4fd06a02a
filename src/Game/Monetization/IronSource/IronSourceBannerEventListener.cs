using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization.IronSourceAd;

/// <summary>Start-up of the IronSource banner listeners.</summary>
public static class IronSourceBannerEventListener
{
    // The SDK is not in this build, so there is nothing to listen to.
    [StartupHook(StartupPhase.BeforeSplash)]
    public static void InitializeBannerAdListeners() { }
}
