/*
 * Declares show, hide and load for a banner, with no readiness query to poll.
 */
namespace Orvanta.Monetization;

/// <summary>A banner placement.</summary>
public interface IBannerAd : IAdUnit
{
    void Show();
    void Hide();
    void LoadAd();
}
