/*
 * AdmobBannerAd maps these to SDK sizes; a new value needs a case there.
 */
namespace Orvanta.Monetization.AdMob;

public enum AdmobBannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
}
