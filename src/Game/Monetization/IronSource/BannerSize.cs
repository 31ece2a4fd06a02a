/*
 * Names the sizes of an IronSource banner; a field left unset is Banner, the zero value.
 */
namespace Orvanta.Monetization.IronSourceAd;

public enum BannerSize
{
    Banner = 0,
    Large = 1,
    Rectangle = 2,
    Smart = 3,
}
