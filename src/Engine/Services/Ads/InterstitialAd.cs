namespace Roadhaven.Engine.Services.Ads;

/// <summary>A full-screen ad between moments of play.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId, ResponseInfo responseInfo) : base(adUnitId, responseInfo)
    {
    }

    public override string Kind => "Interstitial";

    /// <summary>Loads an ad for <paramref name="adUnitId"/>; <paramref name="completion"/> gets the ad or the error after the fill delay.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> completion) =>
        LoadInto(adUnitId, request, response => new InterstitialAd(adUnitId, response), completion);

    /// <summary>Shows the ad over the game.</summary>
    public void Show() => Present();
}
