/*
 * Exercises the AdMob side: start-up with consent, the single manager instance, and the load, show
 * and close cycle of banners, interstitials and rewarded ads. AdmobManager requests consent and
 * initialises MobileAds; after that the ad data objects from MonetizationFixture send requests to
 * the simulated AdNetwork. Tests set simulation switches such as FormError or InConsentRegion
 * after creating the host and before adding the manager, because start-up is what reads them. The
 * number of load requests is the main evidence that an ad was not loaded twice or forgotten.
 */
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Tests.VexaGUI;
using static Roadhaven.Game.Tests.Monetization.MonetizationFixture;

namespace Roadhaven.Game.Tests.Monetization;

public sealed class AdmobBackEndTests
{
    [Fact]
    public void A_first_run_in_the_consent_region_initialises_at_once_then_shows_the_form_and_does_not_initialise_twice()
    {
        using var host = Host();
        var manager = new SceneObject("AdmobManager").AddComponent<AdmobManager>(m => m.testDeviceIds = ["hashed-test-device"]);
        host.Step();
        // One step is enough to initialise, before any consent form has been answered.
        Assert.Equal(1, MobileAds.InitializeCount);
        Assert.True(MobileAds.RaiseAdEventsOnMainThread);
        var request = ConsentSimulation.LastRequest!;
        Assert.False(request.TagForUnderAgeOfConsent);
        Assert.Equal(DebugGeography.EEA, request.ConsentDebugSettings!.DebugGeography);
        Assert.Equal(["hashed-test-device"], request.ConsentDebugSettings.TestDeviceHashedIds);

        // The form appears and is answered only after some steps, so the test waits for both the
        // form count and the resulting status.
        Assert.True(host.RunUntil(() => ConsentSimulation.FormsShown == 1 && ConsentInformation.ConsentStatus == ConsentStatus.Obtained, 2f));
        host.Step(1f);
        Assert.True(AdmobManager.IsInitialized);
        // The count is still one after consent was obtained, so the answer did not trigger a
        // second initialisation.
        Assert.Equal(1, MobileAds.InitializeCount);
        Assert.Same(manager, AdmobManager.instance);
        Assert.True(host.Logged("monetization: AdMob Initialized"));
        Assert.True(AdmobManager.IsGdprRequired());
    }

    [Fact]
    public void With_consent_required_nothing_initialises_and_every_show_and_load_only_logs()
    {
        // Both hosts share this folder so that the consent status saved by the first run is found
        // by the second; the GUID keeps parallel or repeated runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-admob-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block form disposes the first host before the second one opens the same folder.
            using (var first = Host(dataFolder: folder))
            {
                // The player dismissed the form without an answer: consent stays required for the next run.
                ConsentSimulation.FormError = "The form was dismissed.";
                new SceneObject("AdmobManager").AddComponent<AdmobManager>();
                first.Step(1f);
                Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
                Assert.True(first.Logged("monetization: The form was dismissed.", LogLevel.Error));
            }
            using var host = Host(dataFolder: folder);
            ConsentSimulation.FormError = "The form was dismissed.";
            new SceneObject("AdmobManager").AddComponent<AdmobManager>();
            host.Step(2f);
            // Unlike a first run, which initialises at once, this run starts with a stored status
            // of Required. The form fails again, so two seconds pass without permission to request
            // ads.
            Assert.False(AdmobManager.CanRequestAds);
            Assert.Equal(0, MobileAds.InitializeCount);
            Assert.False(AdmobManager.IsInitialized);

            var rewardPaid = false;
            // Each call uses a new data object, so no state from an earlier show or load affects
            // the message that follows.
            Banner().Show();
            Banner().LoadAd();
            Interstitial().Show();
            Interstitial().LoadAd();
            Rewarded().Show((_, _) => rewardPaid = true);
            Rewarded().LoadAd();
            host.Step(1f);
            Assert.False(rewardPaid);
            Assert.Empty(AdNetwork.LoadRequests);
            foreach (var line in new[]
            {
                "Banner Ad can not show because AdMob is not initialized", "Banner Ad can not load because AdMob is not initialized",
                "Interstitial Ad can not show because AdMob is not initialized", "Interstitial Ad can not load because AdMob is not initialized",
                "Rewarded Ad can not show because AdMob is not initialized", "Rewarded Ad can not load because AdMob is not initialized",
            })
                Assert.True(host.Logged("monetization: " + line), line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_survives_scene_loads()
    {
        // The next scene is registered with the host's content, since it must be known before
        // LoadAsync asks for it by name.
        using var host = Host(registerMore: () => Scenes.Register("Next", 1, _ => new SceneObject("NextRoot")));
        var first = StartAdMob(host);
        var second = new SceneObject("AnotherManager").AddComponent<AdmobManager>();
        host.Step();
        // The later manager gives way by removing its whole scene object, not just its component.
        Assert.False(second.SceneObject.Exists());
        Scenes.LoadAsync("Next", LoadMode.Single);
        host.Step(3);
        // A Single load replaces the current scene, so the first manager surviving it means its
        // object does not belong to what is unloaded.
        Assert.True(first.Exists());
        Assert.Same(first, AdmobManager.instance);
    }

    [Fact]
    public void A_banner_shown_during_its_first_load_makes_one_load_and_appears_when_it_completes()
    {
        using var host = Host();
        StartAdMob(host);
        var banner = Banner();
        banner.LoadAd();
        // Both shows arrive while the explicit load is still running. They must join that load
        // instead of starting others, which the single request below confirms.
        banner.Show();
        banner.Show();
        // The load takes between 0.5 and 1.1 seconds: nothing is visible at 0.5, and the banner is
        // up after another 0.6.
        host.Step(0.5f);
        Assert.Empty(AdNetwork.VisibleBanners);
        host.Step(0.6f);
        var view = Assert.Single(AdNetwork.VisibleBanners);
        Assert.Single(AdNetwork.LoadRequests);
        Assert.Equal(AdPosition.Bottom, view.Position);
        Assert.Same(AdSize.Banner, view.Size);
        host.Step();
        Assert.True(host.Logged("monetization: AdMob Banner Ad loaded an ad with response : "));
        Assert.True(host.Logged("monetization: AdMob Banner Ad recorded an impression."));
        Assert.True(host.Logged("monetization: Banner view paid 1500 USD."));

        banner.Hide();
        Assert.Empty(AdNetwork.VisibleBanners);
        // Hiding drops the unit's view altogether rather than keeping a hidden one.
        Assert.Null(AdmobBannerAdManager.GetUnit(banner).View);
    }

    [Fact]
    public void A_banner_hidden_while_its_show_waits_for_the_load_stays_hidden_after_a_later_load()
    {
        using var host = Host();
        StartAdMob(host);
        var banner = Banner();
        banner.Show();
        // Show on an unloaded banner leaves a pending request to appear. Hide must cancel that
        // request, or the load finishing later would bring the banner up.
        banner.Hide();
        banner.LoadAd();
        host.Step(1.5f);
        // This proves the load did finish, so the empty list below is due to the cancelled show
        // and not to a load still under way.
        Assert.True(AdmobBannerAdManager.GetUnit(banner).IsLoaded);
        Assert.Empty(AdNetwork.VisibleBanners);
    }

    [Fact]
    public void A_rewarded_ad_closed_without_its_reward_calls_nothing_and_loads_again()
    {
        using var host = Host();
        StartAdMob(host);
        var rewarded = Rewarded();
        Assert.True(host.RunUntil(() => rewarded.IsReady(), 2f));
        var calls = 0;
        rewarded.Show((_, _) => calls++);
        host.Step(2f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(0, calls);
        // Two requests are the load that made the ad ready and the one started by closing it.
        Assert.Equal(2, AdNetwork.LoadRequests.Count);
        Assert.True(host.Logged("monetization: AdMob Rewarded ad full screen content closed."));
        Assert.True(host.RunUntil(() => rewarded.IsReady(), 2f));
    }

    [Fact]
    public void A_second_show_while_the_ad_is_on_the_screen_keeps_it_there_and_it_pays_once()
    {
        using var host = Host();
        StartAdMob(host);
        var rewarded = Rewarded();
        Assert.True(host.RunUntil(() => rewarded.IsReady(), 2f));
        var first = 0;
        var second = 0;
        rewarded.Show((_, _) => first++);
        // Keeping the reference lets the test tell the ad still on screen from a new one put in
        // its place.
        var showing = AdNetwork.ShowingAd;
        rewarded.Show((_, _) => second++);
        rewarded.LoadAd();
        Assert.Same(showing, AdNetwork.ShowingAd);
        // Neither the second show nor the explicit load sends a request while the ad is on screen.
        Assert.Single(AdNetwork.LoadRequests);
        host.Step(AdNetwork.CountdownSeconds + 0.1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        // The callback of the ignored show is not kept, so only the first caller is paid when the
        // ad closes.
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(2, AdNetwork.LoadRequests.Count);
    }

    [Fact]
    public void A_failed_load_is_logged_and_waits_for_the_next_show_which_shows_on_completion()
    {
        using var host = Host();
        StartAdMob(host);
        // The failure is armed before the ad is polled, because IsReady starts the load that has
        // to fail.
        AdNetwork.FailNextLoad("no fill today");
        var interstitial = Interstitial();
        Assert.False(interstitial.IsReady());
        host.Step(3f);
        Assert.True(host.Logged("monetization: AdMob Interstitial ad failed to load an ad with error : no fill today", LogLevel.Error));
        // Three seconds later there is still one request: a failed load is not retried by itself.
        Assert.Single(AdNetwork.LoadRequests);
        // This show starts the second load and waits for it, which is why nothing is on screen yet
        // on the next line.
        interstitial.Show();
        Assert.Null(AdNetwork.ShowingAd);
        host.Step(1.1f);
        Assert.IsType<InterstitialAd>(AdNetwork.ShowingAd);
        Assert.Equal(2, AdNetwork.LoadRequests.Count);
    }

    [Fact]
    public void A_rewarded_show_that_waits_for_its_load_is_dropped_when_the_asking_screen_closed()
    {
        // This host registers the test screens next to the settings asset, as the test needs real
        // viewports to replace one another.
        using var host = new TestHost(o => o.RegisterContent = () =>
        {
            ScreenFixture.Register();
            Resources.Register("MonetizationData", () => new MonetizationData { EnableLogs = true });
        });
        StartAdMob(host);
        ViewportManager.LoadViewport(Viewport.Create<ScreenA>(), false, null);
        host.Step(1f);
        var rewarded = Rewarded();
        // The ad is not loaded, so the show waits, tied to the screen that is open now. Replacing
        // that screen before the load completes must discard it, or an ad would pop up over an
        // unrelated screen.
        rewarded.Show((_, _) => { });
        ViewportManager.LoadViewport(Viewport.Create<ScreenB>(), true, null);
        host.Step(2f);
        Assert.Null(AdNetwork.ShowingAd);
        Assert.True(host.Logged("the show was dropped"));

        // The control case: the same waiting show, with no change of screen, does appear once
        // loaded.
        var second = Rewarded();
        second.Show((_, _) => { });
        host.Step(2f);
        Assert.IsType<RewardedAd>(AdNetwork.ShowingAd);
    }

    [Theory]
    [InlineData("banner", true, "ca-app-pub-3940256099942544/6300978111")]
    [InlineData("banner", false, "live-banner")]
    [InlineData("interstitial", true, "ca-app-pub-3940256099942544/1033173712")]
    [InlineData("interstitial", false, "live-interstitial")]
    [InlineData("rewarded", true, "ca-app-pub-3940256099942544/5224354917")]
    [InlineData("rewarded", false, "live-rewarded")]
    public void Units_ask_for_the_published_test_unit_in_test_mode_else_the_android_unit(string kind, bool testMode, string expectedUnit)
    {
        using var host = Host();
        StartAdMob(host);
        switch (kind)
        {
            // A banner is loaded explicitly, while for the other two kinds asking for readiness is
            // enough to start a load.
            case "banner": Banner(testMode).LoadAd(); break;
            case "interstitial": Interstitial(testMode).IsReady(); break;
            default: Rewarded(testMode).IsReady(); break;
        }
        // The comparison covers the whole list, so exactly one request with the expected unit
        // passes; an iOS unit would fail it.
        Assert.Equal([expectedUnit], AdNetwork.LoadRequests);
    }

    [Fact]
    public void Out_of_range_banner_settings_are_argument_errors()
    {
        using var host = Host();
        // C# lets any integer be cast to an enum, so the constructor has to reject undefined
        // values itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdmobBannerAd("unit", (AdmobBannerPosition)5, AdmobBannerSize.Banner));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdmobBannerAd("unit", AdmobBannerPosition.Top, (AdmobBannerSize)9));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_privacy_options_button_hides_its_wrapper_unless_the_options_are_required(bool inRegion)
    {
        // Outside development the debug geography applies only to listed test devices, so the real region decides.
        using var host = Host(development: false);
        ConsentSimulation.InConsentRegion = inRegion;
        StartAdMob(host);
        host.Step(1f);
        var wrapper = new SceneObject("Wrapper");
        var buttonObject = new SceneObject("PrivacyButton");
        buttonObject.Transform.SetParent(wrapper.Transform);
        buttonObject.AddComponent<RectTransform>();
        var button = buttonObject.AddComponent<Button>();
        buttonObject.AddComponent<AdmobGDPRConsentFormButton>(b => b.buttonWrapper = wrapper);
        // No step runs after the component is added, so the wrapper must already have its final
        // state at that point.
        Assert.Equal(inRegion, wrapper.ActiveSelf);
        if (!inRegion) return;
        button.Press();
        host.Step(1f);
        // The first form was the consent form at start-up; pressing the button opens the second.
        Assert.Equal(2, ConsentSimulation.FormsShown);
    }
}
