using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Ads;

/// <summary>
/// Joins the simulated ad network to the frame: early in every frame it hands due network work to the main-thread queue;
/// in a window it draws the banner strips and the showing full-screen ad (a labelled test advertisement with its countdown
/// and a close button) over everything, and turns mouse clicks on them into closes and ad clicks.
/// </summary>
public sealed class AdOverlaySystem : EngineSystem
{
    private static readonly RL.Color Backdrop = new(8, 12, 20, 230);
    private static readonly RL.Color Card = new(28, 36, 52, 255);
    private static readonly RL.Color Accent = new(255, 196, 46, 255);
    private static readonly RL.Color Text = new(236, 240, 246, 255);
    private static readonly RL.Color Muted = new(150, 162, 182, 255);
    private static readonly RL.Color Strip = new(22, 30, 44, 245);

    /// <summary>Drawn above the interface.</summary>
    public override int Order => 1000;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install()
    {
        AdNetwork.Reset();
        MobileAds.Reset();
        EngineSystems.Add(new AdOverlaySystem());
    }

    /// <inheritdoc />
    public override void PollInput()
    {
        AdNetwork.PostDue();
        if (!RL.Raylib.IsWindowReady() || !RL.Raylib.IsMouseButtonPressed(RL.MouseButton.Left)) return;
        var mouse = RL.Raylib.GetMousePosition();
        if (AdNetwork.ShowingAd is not null)
        {
            var layout = FullScreenLayout.For(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
            if (RL.Raylib.CheckCollisionPointRec(mouse, layout.CloseButton)) AdNetwork.CloseShowingAd();
            else if (RL.Raylib.CheckCollisionPointRec(mouse, layout.Card)) AdNetwork.ClickShowingAd();
            return;
        }
        foreach (var banner in AdNetwork.VisibleBanners.ToArray())
        {
            if (RL.Raylib.CheckCollisionPointRec(mouse, BannerRect(banner, RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight())))
            {
                AdNetwork.ClickBanner(banner);
                return;
            }
        }
    }

    /// <inheritdoc />
    public override void DrawOverlay()
    {
        if (!RL.Raylib.IsWindowReady()) return;
        var width = RL.Raylib.GetScreenWidth();
        var height = RL.Raylib.GetScreenHeight();
        foreach (var banner in AdNetwork.VisibleBanners) DrawBanner(banner, width, height);
        if (AdNetwork.ShowingAd is { } ad) DrawFullScreen(ad, width, height);
    }

    /// <summary>The strip of a banner in window pixels (origin top-left), centred at its edge.</summary>
    internal static RL.Rectangle BannerRect(BannerView banner, int screenWidth, int screenHeight)
    {
        var scale = MathF.Max(1f, screenHeight / 480f);
        var w = MathF.Min(banner.Size.Width * scale, screenWidth);
        var h = banner.Size.Height * scale;
        var y = banner.Position == AdPosition.Top ? 0f : screenHeight - h;
        return new RL.Rectangle((screenWidth - w) / 2f, y, w, h);
    }

    private static void DrawBanner(BannerView banner, int width, int height)
    {
        var rect = BannerRect(banner, width, height);
        RL.Raylib.DrawRectangleRec(rect, Strip);
        RL.Raylib.DrawRectangleLinesEx(rect, 2f, Accent);
        var size = (int)MathF.Max(12f, rect.Height * 0.32f);
        DrawCentred($"Test Ad  |  {banner.Size.Name} banner", new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f - size / 2f), size, Text);
    }

    private static void DrawFullScreen(FullScreenAd ad, int width, int height)
    {
        var layout = FullScreenLayout.For(width, height);
        RL.Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        RL.Raylib.DrawRectangleRounded(layout.Card, 0.06f, 8, Card);
        RL.Raylib.DrawRectangleRoundedLinesEx(layout.Card, 0.06f, 8, 3f, Accent);
        var centre = layout.Card.X + layout.Card.Width / 2f;
        var unit = layout.Card.Height / 12f;
        DrawCentred("TEST ADVERTISEMENT", new Vector2(centre, layout.Card.Y + unit * 2f), (int)(unit * 1.1f), Accent);
        DrawCentred($"{ad.Kind} ad from the simulated ad network", new Vector2(centre, layout.Card.Y + unit * 4f), (int)(unit * 0.55f), Text);
        DrawCentred(ad.AdUnitId, new Vector2(centre, layout.Card.Y + unit * 5f), (int)(unit * 0.4f), Muted);
        var remaining = AdNetwork.CountdownRemaining;
        var status = ad is RewardedAd
            ? remaining > 0f ? $"Reward in {MathF.Ceiling(remaining):0} s" : "Reward earned: close to collect"
            : remaining > 0f ? $"Ad ends in {MathF.Ceiling(remaining):0} s" : "Ad finished";
        DrawCentred(status, new Vector2(centre, layout.Card.Y + unit * 7.5f), (int)(unit * 0.75f), Text);
        var bar = new RL.Rectangle(layout.Card.X + unit, layout.Card.Y + unit * 9.5f, layout.Card.Width - unit * 2f, unit * 0.35f);
        RL.Raylib.DrawRectangleRec(bar, Backdrop);
        var done = AdNetwork.CountdownSeconds <= 0f ? 1f : 1f - remaining / AdNetwork.CountdownSeconds;
        RL.Raylib.DrawRectangleRec(bar with { Width = bar.Width * done }, Accent);
        RL.Raylib.DrawRectangleRounded(layout.CloseButton, 0.3f, 6, Backdrop);
        RL.Raylib.DrawRectangleRoundedLinesEx(layout.CloseButton, 0.3f, 6, 2f, Text);
        var cross = layout.CloseButton.Width * 0.3f;
        var c = new Vector2(layout.CloseButton.X + layout.CloseButton.Width / 2f, layout.CloseButton.Y + layout.CloseButton.Height / 2f);
        RL.Raylib.DrawLineEx(c - new Vector2(cross), c + new Vector2(cross), 3f, Text);
        RL.Raylib.DrawLineEx(c + new Vector2(-cross, cross), c + new Vector2(cross, -cross), 3f, Text);
    }

    private static void DrawCentred(string text, Vector2 topCentre, int size, RL.Color color)
    {
        var w = RL.Raylib.MeasureText(text, size);
        RL.Raylib.DrawText(text, (int)(topCentre.X - w / 2f), (int)topCentre.Y, size, color);
    }

    /// <summary>The card and close button of the full-screen overlay in window pixels.</summary>
    private readonly record struct FullScreenLayout(RL.Rectangle Card, RL.Rectangle CloseButton)
    {
        public static FullScreenLayout For(int width, int height)
        {
            var cardW = MathF.Min(width * 0.8f, height * 1.2f);
            var cardH = MathF.Min(height * 0.75f, cardW * 0.7f);
            var card = new RL.Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
            var side = MathF.Max(32f, cardH * 0.1f);
            var close = new RL.Rectangle(card.X + card.Width - side * 1.3f, card.Y + side * 0.3f, side, side);
            return new FullScreenLayout(card, close);
        }
    }
}
