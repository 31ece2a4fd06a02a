using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.Tests.UI;

namespace Roadhaven.Engine.Tests.Services;

/// <summary>The ad overlay takes the mouse on release and keeps the whole press from the interface under it.</summary>
public sealed class AdPointerTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    /// <summary>Presses at <paramref name="at"/>, moves to <paramref name="releaseAt"/> and releases there, the ad system and the interface both seeing the mouse.</summary>
    private static void Click(UIFixture ui, AdInputSystem ads, Vector2 at, Vector2 releaseAt)
    {
        static Vector2 Up(Vector2 p) => new(p.X, Height - p.Y);
        ads.ScriptedMouse = (at, true);
        ui.Input.Press(-1, Up(at));
        ui.Host.Step();
        ads.ScriptedMouse = (releaseAt, true);
        ui.Input.Move(-1, Up(releaseAt));
        ui.Host.Step();
        ads.ScriptedMouse = (releaseAt, false);
        ui.Input.Release(-1);
        ui.Host.Step();
        ui.Host.Step();
    }

    private static Vector2 Centre(Raylib_cs.Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_an_ad_acts_on_release_over_its_close_button_and_no_click_reaches_what_is_under_it(bool dragOff, bool closes)
    {
        using var ui = new UIFixture();
        var ads = EngineSystems.Get<AdInputSystem>()!;
        var (_, close) = AdOverlayLayout.FullScreen(Width, Height);
        var at = Centre(close);
        // A button under the ad's close button, as FREE +250 sat under it in the main menu.
        ui.Box("Under", ui.Canvas(), at.X - 100f, Height - at.Y - 100f, 200f, 200f);
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit", new AdRequest(), (loaded, _) => ad = loaded);
        Assert.True(ui.Host.RunUntil(() => ad is not null, 2f));
        ad!.Show();
        ui.Host.Step();
        Assert.NotNull(AdNetwork.ShowingAd);

        Click(ui, ads, at, dragOff ? at + new Vector2(0f, 400f) : at);
        ui.Host.Step(0.2f);

        Assert.Equal(closes, AdNetwork.ShowingAd is null);
        Assert.Empty(ui.Events("down"));
        Assert.Empty(ui.Events("click"));
        ads.ScriptedMouse = null;
    }
}
