using Roadhaven.Engine.AssetManagement;

namespace Orvanta.Monetization;

/// <summary>An interstitial placement asset; each back end has its own concrete kind.</summary>
public abstract class InterstitialAdData : Asset, IInterstitialAd
{
    public abstract void Show();
    public abstract void LoadAd();
    public abstract bool IsReady();
}
