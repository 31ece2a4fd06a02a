/*
 * Declares show and load plus IsReady, which InterstitialAdEvent polls every frame through
 * InterstitialAdData.
 */
namespace Orvanta.Monetization;

/// <summary>An interstitial placement.</summary>
public interface IInterstitialAd : IAdUnit
{
    void Show();
    void LoadAd();
    bool IsReady();
}
