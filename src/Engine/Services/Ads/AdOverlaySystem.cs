/*
 * Paints the simulated ads and keeps no ad state of its own: DrawOverlay reads the visible
 * banners, the showing ad and its countdown from AdNetwork on each call. Banners are drawn first
 * and the full-screen ad last, so its backdrop lies over them. The strips, card and close button
 * take their rectangles from AdOverlayLayout, so move them there to keep drawing and clicking in
 * step.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// Draws the simulated ad network in a window, over everything: the banner strips at their edges and the showing
/// full-screen ad, a labelled test advertisement with its countdown and a close button. Headless it draws nothing.
/// </summary>
public sealed class AdOverlaySystem : EngineSystem
{
    private static readonly RL.Color s_backdrop = new(8, 12, 20, 230);
    private static readonly RL.Color s_card = new(28, 36, 52, 255);
    private static readonly RL.Color s_accent = new(255, 196, 46, 255);
    private static readonly RL.Color s_text = new(236, 240, 246, 255);
    private static readonly RL.Color s_muted = new(150, 162, 182, 255);
    private static readonly RL.Color s_strip = new(22, 30, 44, 245);

    /// <summary>
    /// Null until there is an ad to draw, and again after Shutdown; the draw helpers rely on
    /// DrawOverlay having filled it.
    /// </summary>
    private UIFonts? _fonts;

    /// <summary>Drawn above the interface.</summary>
    public override int Order => 1000;

    /// <inheritdoc />
    public override void DrawOverlay()
    {
        if (!RL.Raylib.IsWindowReady()) return;
        var width = RL.Raylib.GetScreenWidth();
        var height = RL.Raylib.GetScreenHeight();
        if (AdNetwork.VisibleBanners.Count == 0 && AdNetwork.ShowingAd is null) return;
        _fonts ??= new UIFonts();
        foreach (var banner in AdNetwork.VisibleBanners) DrawBanner(banner, width, height);
        if (AdNetwork.ShowingAd is { } ad) DrawFullScreen(ad, width, height);
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        // Disposal is skipped once the window is gone, but the reference is dropped either way, so
        // a later draw would build new fonts.
        if (RL.Raylib.IsWindowReady()) _fonts?.Dispose();
        _fonts = null;
    }

    private void DrawBanner(BannerView banner, int width, int height)
    {
        var rect = AdOverlayLayout.Banner(banner, width, height);
        RL.Raylib.DrawRectangleRec(rect, s_strip);
        RL.Raylib.DrawRectangleLinesEx(rect, 2f, s_accent);
        // Text takes 32% of the strip's height, at least 12 px: a strip 100 px high gets 32 px
        // text.
        var size = (int)MathF.Max(12f, rect.Height * 0.32f);
        _fonts!.DrawCentred($"TEST AD  \u2022  {banner.Size.Width} x {banner.Size.Height} banner", new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f - size / 2f), size, s_text, FontStyle.Bold);
    }

    private void DrawFullScreen(FullScreenAd ad, int width, int height)
    {
        var layout = AdOverlayLayout.FullScreen(width, height);
        RL.Raylib.DrawRectangle(0, 0, width, height, s_backdrop);
        RL.Raylib.DrawRectangleRounded(layout.Card, 0.06f, 8, s_card);
        RL.Raylib.DrawRectangleRoundedLinesEx(layout.Card, 0.06f, 8, 3f, s_accent);
        var centre = layout.Card.X + layout.Card.Width / 2f;
        // Text and bar are placed in twelfths of the card's height, so they scale with it: a 480
        // px card gives 40 px steps.
        var unit = layout.Card.Height / 12f;
        _fonts!.DrawCentred("TEST ADVERTISEMENT", new Vector2(centre, layout.Card.Y + unit * 2f), (int)(unit * 1.1f), s_accent, FontStyle.Bold);
        _fonts!.DrawCentred($"{ad.Kind} ad from the simulated ad network", new Vector2(centre, layout.Card.Y + unit * 4f), (int)(unit * 0.55f), s_text);
        _fonts!.DrawCentred(ad.AdUnitId, new Vector2(centre, layout.Card.Y + unit * 5f), (int)(unit * 0.4f), s_muted);
        var remaining = AdNetwork.CountdownRemaining;
        // Rounding up shows 1 s while 0.2 s remain; the finished text appears only at 0, the same
        // point from which CloseShowingAd counts the ad as watched.
        var status = ad is RewardedAd
            ? remaining > 0f ? $"Reward in {MathF.Ceiling(remaining):0} s" : "Reward earned: close to collect"
            : remaining > 0f ? $"Ad ends in {MathF.Ceiling(remaining):0} s" : "Ad finished";
        _fonts!.DrawCentred(status, new Vector2(centre, layout.Card.Y + unit * 7.5f), (int)(unit * 0.75f), s_text, FontStyle.Bold);
        var bar = new RL.Rectangle(layout.Card.X + unit, layout.Card.Y + unit * 9.5f, layout.Card.Width - unit * 2f, unit * 0.35f);
        RL.Raylib.DrawRectangleRec(bar, s_backdrop);
        // A countdown of zero or less counts as full, which avoids dividing by zero; with 2 of 5 s
        // left, 0.6 of the bar is filled.
        var done = AdNetwork.CountdownSeconds <= 0f ? 1f : 1f - remaining / AdNetwork.CountdownSeconds;
        RL.Raylib.DrawRectangleRec(bar with { Width = bar.Width * done }, s_accent);
        RL.Raylib.DrawRectangleRounded(layout.CloseButton, 0.3f, 6, s_backdrop);
        RL.Raylib.DrawRectangleRoundedLinesEx(layout.CloseButton, 0.3f, 6, 2f, s_text);
        var cross = layout.CloseButton.Width * 0.3f;
        var c = new Vector2(layout.CloseButton.X + layout.CloseButton.Width / 2f, layout.CloseButton.Y + layout.CloseButton.Height / 2f);
        // Both offset components are equal, so this stroke runs from top left to bottom right and
        // the next one crosses it.
        RL.Raylib.DrawLineEx(c - new Vector2(cross), c + new Vector2(cross), 3f, s_text);
        RL.Raylib.DrawLineEx(c + new Vector2(-cross, cross), c + new Vector2(cross, -cross), 3f, s_text);
    }
}
