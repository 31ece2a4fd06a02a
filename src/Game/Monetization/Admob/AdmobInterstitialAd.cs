using Roadhaven.Engine.Services.Ads;

namespace Orvanta.Monetization.AdMob;

/// <summary>The long-lived interstitial unit of one placement; it starts its first load when it is made.</summary>
public sealed class AdmobInterstitialAd : AdmobFullScreenAd<InterstitialAd>, IInterstitialAd
{
    public AdmobInterstitialAd(string unitID) : base(unitID) => LoadAd();

    private protected override string Kind => "Interstitial";

    public void Show() => ShowReadyOrLoad();

    private protected override void RequestAd(Action<InterstitialAd?, AdError?> completion) => InterstitialAd.Load(unitID, new AdRequest(), completion);

    private protected override void Present(InterstitialAd ad) => ad.Show();
}
