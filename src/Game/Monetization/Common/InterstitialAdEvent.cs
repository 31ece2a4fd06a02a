namespace Orvanta.Monetization;

/// <summary>Wires an interstitial to scene events; <see cref="Show"/> is the only way the game shows one.</summary>
public sealed class InterstitialAdEvent : AdReadinessEvent
{
    public InterstitialAdData? interstitialAd;

    public void Show() => Ad.Show();

    protected override bool IsAdReady() => Ad.IsReady();

    protected override void LoadAd() => Ad.LoadAd();

    private InterstitialAdData Ad => interstitialAd ?? throw new InvalidOperationException($"{nameof(InterstitialAdEvent)} on {Name} has no interstitial ad set.");
}
