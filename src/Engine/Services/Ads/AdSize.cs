/*
 * Holds a banner's name and unscaled size; AdOverlayLayout multiplies it by window height / 480,
 * at least 1, and caps the width.
 */
namespace Roadhaven.Engine.Services.Ads;

/// <summary>A banner's size in device-independent points.</summary>
public sealed record AdSize(string Name, int Width, int Height)
{
    public static readonly AdSize Banner = new("Banner", 320, 50);
    public static readonly AdSize MediumRectangle = new("MediumRectangle", 300, 250);
    public static readonly AdSize IABBanner = new("IABBanner", 468, 60);
    public static readonly AdSize Leaderboard = new("Leaderboard", 728, 90);
}
