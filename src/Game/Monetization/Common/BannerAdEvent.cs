using Roadhaven.Engine.Core;

namespace Orvanta.Monetization;

/// <summary>Loads its banner when it wakes; <see cref="Show"/> and <see cref="Hide"/> are for editor wiring.</summary>
public sealed class BannerAdEvent : Behaviour
{
    public BannerAdData? bannerAd;

    protected override void OnWake() => Ad.LoadAd();

    public void Show() => Ad.Show();

    public void Hide() => Ad.Hide();

    private BannerAdData Ad => bannerAd ?? throw new InvalidOperationException($"{nameof(BannerAdEvent)} on {Name} has no banner ad set.");
}
