/*
 * Picks the edge for an IronSource banner; a field left unset is Bottom, the zero value.
 */
namespace Orvanta.Monetization.IronSourceAd;

public enum BannerPosition
{
    Bottom = 0,
    Top = 1,
}
