using Roadhaven.Engine.Hosting;

namespace Orvanta.Monetization.IronSourceAd;

/// <summary>Start-up of the IronSource interstitial listeners.</summary>
public static class IronSourceInterstitialEventListener
{
    // The SDK is not in this build, so there is nothing to listen to.
    [StartupHook(StartupPhase.BeforeSplash)]
    public static void InitializeInterstitialAdListeners() { }
}
