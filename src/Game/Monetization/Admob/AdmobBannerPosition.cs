/*
 * AdmobBannerAd maps these to SDK positions; a new value needs a case there.
 */
namespace Orvanta.Monetization.AdMob;

public enum AdmobBannerPosition
{
    Bottom = 0,
    Top = 1,
}
