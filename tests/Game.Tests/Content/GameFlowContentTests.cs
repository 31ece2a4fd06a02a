/*
 * Plays the menu flow from the initialization scene with OfflineContent registered: start-up,
 * screen changes, ads and the coins they pay. A test starts its own host, runs it until the main
 * menu screen is loaded, then presses buttons and steps time forward. Results are read from static
 * services such as ViewportManager, AdNetwork, Analytics and the coin currency. Nothing moves
 * between steps, so a press followed by a check without a step sees only the immediate effect.
 */
using Orvanta.Monetization.AdMob;
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Flow;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.Screens;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Services;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class GameFlowContentTests
{
    private static TestHost Host() => new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameFlowContent.InitializationScene;
    });

    /// <summary>
    /// Matches the component's Name, not the text on it. Single throws when no button or more than
    /// one has that name, so a renamed or duplicated button fails here and not at a later check.
    /// </summary>
    private static Button ButtonNamed(UIScreen screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    [Fact]
    public void The_initialisation_scene_leads_to_the_main_menu_behind_the_loading_screen()
    {
        using var host = Host();
        var loadingSeen = false;
        var menuLoadedWhileCovered = false;
        // Subscribed before the first step so that the menu load cannot be missed. The state has
        // to be taken inside the event, because the loading screen is gone again by the time
        // RunUntil returns.
        Scenes.Loaded += (scene, _) =>
        {
            if (scene.Name == GameFlowContent.MainMenuScene) menuLoadedWhileCovered = ViewportManager.TryGetScreen<LoadingScreen>(out var s) && !s.IsAnimating;
        };
        Assert.True(host.RunUntil(() =>
        {
            // Latched with |= because the loop ends only once the loading screen has gone; a plain
            // assignment would finish as false.
            loadingSeen |= ViewportManager.IsScreenLoaded<LoadingScreen>();
            return ViewportManager.IsScreenLoaded<MainMenuScreen>() && !ViewportManager.IsScreenLoaded<LoadingScreen>();
        }, 10f));
        Assert.True(loadingSeen);
        Assert.True(menuLoadedWhileCovered);
        Assert.Equal(GameFlowContent.MainMenuScene, Scenes.ActiveScene.Name);
        Assert.True(ViewportManager.IsScreenLoaded<CameraInputScreen>());
        Assert.True(AdmobManager.instance.Exists());
        Assert.True(AdmobManager.IsInitialized);
        Assert.Equal(1, Analytics.InitializeCount);
        Assert.Equal(["coins"], Analytics.ResourceCurrencies);
        // The banner may come later than the menu screen, so it gets its own wait before the list
        // is indexed.
        Assert.True(host.RunUntil(() => AdNetwork.VisibleBanners.Count == 1, 3f));
        Assert.Equal(MonetizationContent.MainMenuBanner.AndroidTestUnitID, AdNetwork.VisibleBanners[0].AdUnitId);
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_free_coins_button_shows_a_rewarded_ad_that_pays_once_on_close()
    {
        using var host = Host();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        ViewportManager.TryGetScreen<MainMenuScreen>(out var menu);
        var freeCoins = ButtonNamed(menu, "FreeCoins");
        Assert.True(host.RunUntil(() => freeCoins.Interactable, 3f));
        var before = CurrencyContent.Coins.GetValue();
        freeCoins.Press();
        // The second press comes with no frame in between. The exact balance below shows that the
        // pair pays a single reward.
        freeCoins.Press();
        Assert.IsType<RewardedAd>(AdNetwork.ShowingAd);
        // Steps just past the ad's countdown, so the ad is closed after the reward is due.
        host.Step(AdNetwork.CountdownSeconds + 0.2f);
        AdNetwork.CloseShowingAd();
        host.Step(3);
        Assert.Equal(before + MainMenuScreenTemplate.FreeCoinsReward, CurrencyContent.Coins.GetValue());
        Assert.True(host.RunUntil(() => freeCoins.Interactable, 3f));
    }

    [Fact]
    public void The_main_menu_buttons_open_their_screens_and_back_returns()
    {
        using var host = Host();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        // The captions are also the Name values ButtonNamed searches for, and they label the
        // failing case in the asserts.
        foreach (var (caption, screenType) in new[]
        {
            ("PLAY", typeof(_Project.GameModeScreen)), ("VEHICLE STORE", typeof(VehicleStoreScreen)), ("DAILY REWARD", typeof(DailyRewardScreen)),
            ("FORTUNE WHEEL", typeof(FortuneWheelScreen)), ("CARDS", typeof(FortuneCardScreen)),
        })
        {
            // Looked up again in each round, so the test does not hold on to a menu instance from
            // before another screen was opened.
            ViewportManager.TryGetScreen<MainMenuScreen>(out var menu);
            ButtonNamed(menu, caption).Press();
            // The type is known only at run time, so the generic IsScreenLoaded cannot be used.
            // The match is on the exact type, a subclass would not count, and Exists leaves out
            // destroyed instances.
            Assert.True(host.RunUntil(() => ViewportManager.LoadedScreenDatas.Any(d => d.instance.GetType() == screenType && d.instance.Exists()) && ViewportManager.IsViewportLoaded(), 3f), caption);
            host.Step(1f);
            var screen = ViewportManager.LoadedScreenDatas.Single(d => d.instance.GetType() == screenType).instance;
            ButtonNamed(screen, "Back").Press();
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>() && ViewportManager.IsViewportLoaded(), 3f), caption);
            host.Step(1f);
        }
    }

    [Fact]
    public void Leaving_a_play_from_the_pause_menu_shows_the_interstitial_and_loads_the_main_menu_once()
    {
        using var host = Host();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        // The pause screen is opened straight from the main menu, without a drive before it, so
        // only its own button and the ad are under test.
        ViewportManager.LoadViewport(Viewport.Create<PauseScreen>(), true, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<PauseScreen>(), 3f));
        host.Step(1.5f);
        ViewportManager.TryGetScreen<PauseScreen>(out var pause);
        var loads = 0;
        // Subscribed after the first menu load, so that one is not counted and the expected total
        // is 1.
        Scenes.Loaded += (scene, _) => loads += scene.Name == GameFlowContent.MainMenuScene ? 1 : 0;
        var mainMenu = ButtonNamed(pause, "MainMenu");
        mainMenu.Press();
        mainMenu.Press();
        Assert.IsType<InterstitialAd>(AdNetwork.ShowingAd);
        // The menu has to load while the interstitial is still open. The later close and two more
        // seconds would expose a second load started by the closing ad.
        Assert.True(host.RunUntil(() => loads == 1 && ViewportManager.IsScreenLoaded<MainMenuScreen>(), 5f));
        AdNetwork.CloseShowingAd();
        host.Step(2f);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_social_media_visit_from_the_menu_pays_its_coins_once()
    {
        using var host = Host();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        ViewportManager.LoadViewport(Viewport.Create<SocialMediaMenu>(), true, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<SocialMediaMenu>(), 3f));
        host.Step(1f);
        ViewportManager.TryGetScreen<SocialMediaMenu>(out var socialMenu);
        var before = CurrencyContent.Coins.GetValue();
        var visit = socialMenu.socialMediaList[0].button!.GetComponent<Button>()!;
        // Two identical visits: press, lose focus, stay away for 3 seconds, regain focus. The
        // balance may rise by one VisitReward only, so the second round must pay nothing.
        for (var i = 0; i < 2; i++)
        {
            visit.Press();
            host.SetFocus(false);
            host.Step(3f);
            host.SetFocus(true);
            host.Step();
        }
        Assert.Equal(before + SocialMediaMenuTemplate.VisitReward, CurrencyContent.Coins.GetValue());
        // The default is false, so a missing key fails the check.
        Assert.True(TovikDB.Get("SocialMedia/YouTube", false));
        Assert.Equal("https://www.youtube.com/@roadhavengame", host.OpenedUrls[0]);
    }
}
