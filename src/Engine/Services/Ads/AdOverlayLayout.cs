using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>Where the ad overlay's parts stand in window pixels (origin top-left), shared by drawing and clicking.</summary>
internal static class AdOverlayLayout
{
    /// <summary>A banner's strip, centred at its edge, scaled with the window's height.</summary>
    public static RL.Rectangle Banner(BannerView banner, int screenWidth, int screenHeight)
    {
        var scale = MathF.Max(1f, screenHeight / 480f);
        var w = MathF.Min(banner.Size.Width * scale, screenWidth);
        var h = banner.Size.Height * scale;
        var y = banner.Position == AdPosition.Top ? 0f : screenHeight - h;
        return new RL.Rectangle((screenWidth - w) / 2f, y, w, h);
    }

    /// <summary>The full-screen ad's card and its close button in the card's top right corner.</summary>
    public static (RL.Rectangle Card, RL.Rectangle CloseButton) FullScreen(int width, int height)
    {
        var cardW = MathF.Min(width * 0.8f, height * 1.2f);
        var cardH = MathF.Min(height * 0.75f, cardW * 0.7f);
        var card = new RL.Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
        var side = MathF.Max(32f, cardH * 0.1f);
        var close = new RL.Rectangle(card.X + card.Width - side * 1.3f, card.Y + side * 0.3f, side, side);
        return (card, close);
    }
}
