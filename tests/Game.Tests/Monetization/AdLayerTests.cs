/*
 * Checks the ad layer above the individual back ends: the saved ads-removed setting, the
 * components that turn ad state into events, and the IronSource data classes. Tests build a host
 * through MonetizationFixture, and those needing working ads call StartAdMob before they create or
 * use ad data. Outcomes are read from the simulated AdNetwork (visible banners, the showing ad,
 * load requests) and from the host's log. Time moves only when a test steps the host, so a load
 * has to be waited for with Step or RunUntil.
 */
using Orvanta.Monetization;
using Orvanta.Monetization.IronSourceAd;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;
using static Roadhaven.Game.Tests.Monetization.MonetizationFixture;

namespace Roadhaven.Game.Tests.Monetization;

public sealed class AdLayerTests
{
    [Fact]
    public void A_fresh_install_has_ads_on_and_the_setting_round_trips_with_its_events()
    {
        using var host = Host();
        // The key is absent on a fresh install, so the false on the next line comes from a default
        // and not from a stored value.
        Assert.False(TovikDB.Has("ad_removed"));
        Assert.False(MonetizationSettings.IsAdRemoved());
        var events = new List<string>();
        // The handlers read the setting while the event is being raised, so the recorded text
        // proves the new value is already in place when listeners run.
        MonetizationSettings.OnAdRemoved += () => events.Add($"removed {MonetizationSettings.IsAdRemoved()}");
        MonetizationSettings.OnAdRemoveDisabled += () => events.Add($"restored {MonetizationSettings.IsAdRemoved()}");

        var wiring = new SceneObject("Shop").AddComponent<MonetizationSettingsEvent>();
        wiring.EnableRemoveAds();
        // The database is read directly to show that the component's call reached the stored key
        // as well as the event.
        Assert.True(TovikDB.Get("ad_removed", false));
        wiring.DisableRemoveAds();
        Assert.Equal(["removed True", "restored False"], events);
    }

    [Fact]
    public void With_ads_removed_banners_and_interstitials_only_log_a_shown_banner_hides_and_rewarded_ads_still_pay()
    {
        using var host = Host();
        StartAdMob(host);
        var banner = Banner();
        var interstitial = Interstitial();
        var rewarded = Rewarded();
        banner.Show();
        host.Step(1.1f);
        Assert.Single(AdNetwork.VisibleBanners);
        // The interstitial has to be loaded before ads are removed; otherwise the later not-ready
        // check would pass merely because nothing had been loaded.
        Assert.True(host.RunUntil(() => interstitial.IsReady(), 2f));

        MonetizationSettings.EnableRemoveAd();
        // Removal takes down a banner already on screen at once: no step runs between the two
        // lines.
        Assert.Empty(AdNetwork.VisibleBanners);
        // The count is taken before the blocked calls and compared after 1.5 seconds. The rewarded
        // ad is first polled after that comparison, so its own request cannot disturb it.
        var requestsBefore = AdNetwork.LoadRequests.Count;
        banner.Show();
        banner.LoadAd();
        interstitial.Show();
        interstitial.LoadAd();
        Assert.False(interstitial.IsReady());
        host.Step(1.5f);
        Assert.Empty(AdNetwork.VisibleBanners);
        Assert.Null(AdNetwork.ShowingAd);
        Assert.Equal(requestsBefore, AdNetwork.LoadRequests.Count);
        Assert.True(host.Logged("monetization: Banner Ad can not show because ads remove is activated"));
        Assert.True(host.Logged("monetization: Banner Ad can not load because ads remove is activated"));
        Assert.True(host.Logged("monetization: AdMob Interstitial Ad can not show because ads remove is activated"));
        Assert.True(host.Logged("monetization: AdMob Interstitial Ad can not load because ads remove is activated"));

        var rewards = 0;
        // Rewarded ads are exempt from the removal, so this one still loads, shows and pays with
        // the setting on.
        Assert.True(host.RunUntil(() => rewarded.IsReady(), 2f));
        rewarded.Show((_, _) => rewards++);
        Assert.IsType<RewardedAd>(AdNetwork.ShowingAd);
        // The ad must stay open past its countdown to earn the reward; the extra 0.1 carries the
        // clock over the boundary.
        host.Step(AdNetwork.CountdownSeconds + 0.1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_event_reports_readiness_on_its_first_frame_and_each_change_after(bool loadedBefore)
    {
        using var host = Host();
        StartAdMob(host);
        var interstitial = Interstitial();
        // Polling IsReady also starts the load, so this brings the ad to the ready state before
        // the event component exists.
        if (loadedBefore) Assert.True(host.RunUntil(() => interstitial.IsReady(), 2f));
        var events = new List<string>();
        var adEvent = new SceneObject("Ad").AddComponent<InterstitialAdEvent>(e => e.interstitialAd = interstitial);
        adEvent.onReady.AddListener(() => events.Add("ready"));
        adEvent.onNotReady.AddListener(() => events.Add("not ready"));
        host.Step();
        // The first frame reports whichever state holds, even though nothing has changed yet.
        // Without the earlier load the list starts with "not ready", and the component's own
        // polling gets the load going.
        Assert.Equal(loadedBefore ? ["ready"] : ["not ready"], events);

        host.Step(1.1f);
        // A load finishes within 1.1 seconds. The preloaded case adds nothing here because its
        // state did not change, while the other case gains one "ready".
        Assert.Equal(loadedBefore ? ["ready"] : ["not ready", "ready"], events);
        adEvent.Show();
        host.Step();
        // Showing uses up the loaded ad, so both cases end with one more "not ready".
        Assert.Equal(loadedBefore ? ["ready", "not ready"] : ["not ready", "ready", "not ready"], events);
    }

    [Fact]
    public void A_rewarded_ad_event_raises_its_reward_only_when_earned()
    {
        using var host = Host();
        StartAdMob(host);
        var adEvent = new SceneObject("Ad").AddComponent<RewardedAdEvent>(e => e.rewardedAd = Rewarded());
        var rewards = 0;
        adEvent.onReward.AddListener(() => rewards++);
        host.Step();
        Assert.True(host.RunUntil(() => adEvent.isReady, 2f));
        adEvent.Show();
        // Closing after one second is before the countdown ends, so this first showing earns
        // nothing.
        host.Step(1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(0, rewards);
        // The closed ad is replaced by a new load, so the same component can be shown again, this
        // time for the full countdown.
        Assert.True(host.RunUntil(() => adEvent.isReady, 2f));
        adEvent.Show();
        host.Step(AdNetwork.CountdownSeconds + 0.1f);
        AdNetwork.CloseShowingAd();
        host.Step(2);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void With_the_second_back_end_nothing_is_ever_ready_and_no_reward_is_paid()
    {
        using var host = Host();
        var rewarded = new IronSourceRewardedAdData { placementName = "Garage" };
        var interstitial = new IronSourceInterstitialAdData { placementName = "Between" };
        // Both event components are created before the manager, so they start polling ads whose
        // back end has not been set up.
        var rewardedEvent = new SceneObject("Rewarded").AddComponent<RewardedAdEvent>(e => e.rewardedAd = rewarded);
        var interstitialEvent = new SceneObject("Interstitial").AddComponent<InterstitialAdEvent>(e => e.interstitialAd = interstitial);
        var manager = new SceneObject("IronSource").AddComponent<IronSourceManager>();
        var events = new List<string>();
        rewardedEvent.onReady.AddListener(() => events.Add("rewarded ready"));
        rewardedEvent.onNotReady.AddListener(() => events.Add("rewarded not ready"));
        rewardedEvent.onReward.AddListener(() => events.Add("reward"));
        interstitialEvent.onReady.AddListener(() => events.Add("interstitial ready"));
        host.Step(3f);
        rewardedEvent.Show();
        interstitialEvent.Show();
        host.Step(3f);

        // Only the rewarded component has a not-ready listener, so one entry is expected. Its
        // being alone after six seconds shows that no ad became ready, no reward was paid and the
        // unchanged state was not reported again.
        Assert.Equal(["rewarded not ready"], events);
        Assert.False(IronSourceManager.IsInitialized);
        Assert.Empty(AdNetwork.LoadRequests);
        Assert.True(host.Logged("monetization: IronSource SDK can not initialize because IronSource SDK is not active.", LogLevel.Warning));
        Assert.True(host.Logged("monetization: Garage : Rewarded Ad can not show because IronSource is not initialized"));
        Assert.True(host.Logged("monetization: Garage : Rewarded Ad can not load because IronSource is not initialized"));
        Assert.True(host.Logged("monetization: Between : Interstitial Ad can not show because IronSource is not initialized"));
        Assert.True(manager.Exists());
    }

    /// <summary>
    /// Each row holds an operation, whether ads are removed, and the expected message without its
    /// prefix; null means the call logs nothing. For banners and interstitials the removal message
    /// wins over the missing initialisation. The rewarded rows set removal too, yet still expect
    /// the initialisation message, because removal does not apply to them.
    /// </summary>
    public static TheoryData<string, bool, string?> IronSourceOperations => new()
    {
        { "banner show", false, "Banner Ad can not show because IronSource is not initialized" },
        { "banner show", true, "Banner Ad can not show because ads remove is activated" },
        { "banner load", false, "Banner Ad can not load because IronSource is not initialized" },
        { "banner load", true, "Banner Ad can not load because ads remove is activated" },
        { "banner hide", false, null },
        { "banner hide", true, null },
        { "interstitial show", false, "Lobby : Interstitial Ad can not show because IronSource is not initialized" },
        { "interstitial show", true, "Lobby : Interstitial Ad can not show because ads remove is activated" },
        { "interstitial load", false, "Lobby : Interstitial Ad can not load because IronSource is not initialized" },
        { "interstitial load", true, "Lobby : Interstitial Ad can not load because ads remove is activated" },
        { "rewarded show", true, "Lobby : Rewarded Ad can not show because IronSource is not initialized" },
        { "rewarded load", true, "Lobby : Rewarded Ad can not load because IronSource is not initialized" },
    };

    [Theory]
    [MemberData(nameof(IronSourceOperations))]
    public void Each_second_back_end_operation_logs_why_it_cannot_act_only_while_logs_are_on(string operation, bool adsRemoved, string? expected)
    {
        // Each row runs twice, on a new host each time, so lines from the pass with logs on cannot
        // be counted in the pass with logs off.
        foreach (var logsOn in new[] { true, false })
        {
            using var host = Host(enableLogs: logsOn);
            if (adsRemoved) MonetizationSettings.EnableRemoveAd();
            var banner = new IronSourceBannerAdData { placementName = "Lobby" };
            var interstitial = new IronSourceInterstitialAdData { placementName = "Lobby" };
            var rewarded = new IronSourceRewardedAdData { placementName = "Lobby" };
            // "rewarded load" is handled by the default arm, and so is any name not listed, so a
            // new row in the data needs its own arm here.
            Action act = operation switch
            {
                "banner show" => banner.Show,
                "banner load" => banner.LoadAd,
                "banner hide" => banner.Hide,
                "interstitial show" => interstitial.Show,
                "interstitial load" => interstitial.LoadAd,
                "rewarded show" => () => rewarded.Show((_, _) => throw new InvalidOperationException("No reward may be paid.")),
                _ => rewarded.LoadAd,
            };
            act();
            host.Step();
            // Other parts of the engine may log as well, so only lines with the ad layer's prefix
            // are counted.
            var lines = host.Logs.Where(l => l.Message.StartsWith("monetization: ", StringComparison.Ordinal)).ToList();
            if (!logsOn || expected is null)
            {
                Assert.Empty(lines);
                continue;
            }
            var line = Assert.Single(lines);
            Assert.Equal("monetization: " + expected, line.Message);
            // The log line must carry the very ad data object that was called, so that a message
            // can be traced back to its asset.
            Assert.Same(operation.StartsWith("banner", StringComparison.Ordinal) ? banner : operation.StartsWith("interstitial", StringComparison.Ordinal) ? interstitial : rewarded, line.Context);
        }
    }
}
