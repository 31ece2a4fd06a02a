/*
 * Drives the ad types through the static AdNetwork, which decides when loads are filled, which
 * ones fail and which ad is showing, and lets a test click or close it. A typical test starts a
 * TestHost, requests an ad, steps past the fill delay to receive it, then shows it and steps again
 * before reading the events. The host must come first: settings such as FillDelaySeconds are
 * static, and a new host puts them back. LoadInterstitial does the loading for tests concerned
 * only with what follows.
 */
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Roadhaven.Engine.Tests.Services;

public sealed class AdNetworkTests
{
    private const string Unit = "unit-under-test";

    [Fact]
    public void A_load_fills_after_the_configured_delay_on_the_main_thread()
    {
        using var host = new TestHost();
        AdNetwork.FillDelaySeconds = 0.5f;
        InterstitialAd? loaded = null;
        var onMainThread = false;
        InterstitialAd.Load(Unit, new AdRequest(), (ad, error) =>
        {
            Assert.Null(error);
            loaded = ad;
            onMainThread = MainThread.IsMainThread;
        });
        // 0.4 s is short of the 0.5 s delay, so nothing may arrive yet. The next 0.2 s brings the
        // total to 0.6 s and the ad is delivered.
        host.Step(0.4f);
        Assert.Null(loaded);
        host.Step(0.2f);
        Assert.NotNull(loaded);
        Assert.True(onMainThread);
        Assert.True(loaded!.CanShowAd());
        Assert.Equal(Unit, loaded.GetResponseInfo().AdUnitId);
        Assert.Equal([Unit], AdNetwork.LoadRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_told_to_fail_gives_the_error_and_no_ad(bool onceOnly)
    {
        using var host = new TestHost();
        // FailNextLoad affects a single request, so the second load succeeds, while LoadFailure
        // stays in force and fails both.
        if (onceOnly) AdNetwork.FailNextLoad("nothing to show");
        else AdNetwork.LoadFailure = "nothing to show";
        var answers = new List<(RewardedAd? Ad, AdError? Error)>();
        RewardedAd.Load(Unit, new AdRequest(), (ad, error) => answers.Add((ad, error)));
        RewardedAd.Load(Unit, new AdRequest(), (ad, error) => answers.Add((ad, error)));
        // Just over the default fill delay of 1 s, so both answers are in.
        host.Step(1.1f);
        Assert.Equal(2, answers.Count);
        Assert.Null(answers[0].Ad);
        Assert.Equal("nothing to show", answers[0].Error!.GetMessage());
        // Answers arrive in the order of the requests, so the second tells the two kinds of
        // failure apart.
        Assert.Equal(onceOnly, answers[1].Ad is not null);
    }

    [Fact]
    public void A_shown_interstitial_opens_records_and_pays_then_closes_and_cannot_show_again()
    {
        using var host = new TestHost();
        var ad = LoadInterstitial(host);
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += value => events.Add($"paid {value.Value} {value.CurrencyCode}");
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += error => events.Add("failed " + error.Message);

        ad.Show();
        // The ad takes the screen within Show itself, before any step, and from then on CanShowAd
        // is false.
        Assert.Same(ad, AdNetwork.ShowingAd);
        Assert.False(ad.CanShowAd());
        host.Step();
        Assert.True(AdNetwork.ClickShowingAd());
        host.Step();
        Assert.True(AdNetwork.CloseShowingAd());
        Assert.Null(AdNetwork.ShowingAd);
        host.Step();
        // A second Show of a used ad does not throw: it is reported through the failed event, the
        // last entry expected below.
        ad.Show();
        host.Step();

        // The exact order matters: opening comes before the impression and the payment, and
        // closing follows the click.
        Assert.Equal(["opened", "impression", "paid 1500 USD", "clicked", "closed", "failed The ad has already been shown or was destroyed."], events);
    }

    [Fact]
    public void A_show_told_to_fail_raises_failed_to_open_and_leaves_the_screen_clear()
    {
        using var host = new TestHost();
        var ad = LoadInterstitial(host);
        AdError? failure = null;
        ad.OnAdFullScreenContentFailed += error => failure = error;
        // Applies to the next Show, so it has to be set before it. The ad had loaded normally,
        // which keeps a failed show distinct from a failed load.
        AdNetwork.FailNextShow("presenter gone");
        ad.Show();
        host.Step();
        Assert.Equal("presenter gone", failure?.Message);
        Assert.Null(AdNetwork.ShowingAd);
    }

    /// <summary>
    /// 5.1 s of watching earns the reward and 2 s does not, so the countdown ends somewhere between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(5.1f, 1)]
    [InlineData(2f, 0)]
    public void A_rewarded_ad_pays_once_on_close_only_after_its_countdown(float watchedSeconds, int expectedRewards)
    {
        using var host = new TestHost();
        // Set before the load, and its type and amount must come back unchanged in the reward
        // callback.
        AdNetwork.RewardItem = new Reward("gems", 3);
        RewardedAd? ad = null;
        RewardedAd.Load(Unit, new AdRequest(), (a, _) => ad = a);
        host.RunUntil(() => ad is not null, 2f);
        var order = new List<string>();
        ad!.OnAdFullScreenContentClosed += () => order.Add("closed");
        ad.Show(reward => order.Add($"reward {reward.Type} {reward.Amount}"));
        host.Step(watchedSeconds);
        AdNetwork.CloseShowingAd();
        // The first call has already closed the ad, so a second one finds nothing to close and
        // returns false. It must not pay again, which the count below confirms.
        Assert.False(AdNetwork.CloseShowingAd());
        host.Step(3);

        Assert.Equal(expectedRewards, order.Count(e => e.StartsWith("reward", StringComparison.Ordinal)));
        // The reward is handed out before the closed event, so a closed handler can already rely
        // on it.
        if (expectedRewards == 1) Assert.Equal(["reward gems 3", "closed"], order);
        else Assert.Equal(["closed"], order);
    }

    [Fact]
    public void A_banner_stays_hidden_until_shown_and_a_destroyed_one_drops_its_pending_load()
    {
        using var host = new TestHost();
        var banner = new BannerView(Unit, AdSize.Banner, AdPosition.Bottom);
        var events = new List<string>();
        banner.OnBannerAdLoaded += () => events.Add("loaded");
        banner.OnAdImpressionRecorded += () => events.Add("impression");
        banner.OnAdClicked += () => events.Add("clicked");
        // Showing a banner with nothing loaded has no effect, and the request is not remembered:
        // once the load is done the banner is still hidden and needs another Show.
        banner.Show();
        Assert.Empty(AdNetwork.VisibleBanners);
        banner.LoadAd(new AdRequest());
        host.Step(1.1f);
        // No impression yet, because the banner has loaded but has not been visible.
        Assert.Equal(["loaded"], events);
        Assert.Empty(AdNetwork.VisibleBanners);
        banner.Show();
        Assert.Equal([banner], AdNetwork.VisibleBanners);
        host.Step();
        Assert.True(AdNetwork.ClickBanner(banner));
        host.Step();
        Assert.Equal(["loaded", "impression", "clicked"], events);

        var second = new BannerView(Unit, AdSize.Leaderboard, AdPosition.Top);
        var secondLoaded = false;
        second.OnBannerAdLoaded += () => secondLoaded = true;
        second.LoadAd(new AdRequest());
        // Destroyed while its load is still pending. The 1.5 s below outlasts the 1 s delay, so
        // the loaded event would have come by then if the request were still alive.
        second.Destroy();
        // This banner is still visible, so destroying it must also take it out of VisibleBanners.
        banner.Destroy();
        host.Step(1.5f);
        Assert.False(secondLoaded);
        Assert.Empty(AdNetwork.VisibleBanners);
        // A cast can put any number in an enum, so the constructor has to check the position
        // itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BannerView(Unit, AdSize.Banner, (AdPosition)7));
    }

    [Fact]
    public void Initialisation_completes_after_its_delay_and_the_state_resets_with_the_next_host()
    {
        using (var host = new TestHost())
        {
            InitializationStatus? status = null;
            MobileAds.Initialize(s => status = s);
            // Initialize only starts the work: the flag is still false right after the call and
            // turns true once its delay has passed.
            Assert.False(MobileAds.IsInitialized);
            host.Step(0.3f);
            Assert.True(MobileAds.IsInitialized);
            Assert.NotNull(status);
            // Set away from the default, so that the value of 1 read under the next host proves a
            // reset.
            AdNetwork.FillDelaySeconds = 9f;
        }
        using var next = new TestHost();
        Assert.False(MobileAds.IsInitialized);
        Assert.Equal(0, MobileAds.InitializeCount);
        Assert.Equal(1f, AdNetwork.FillDelaySeconds);
    }

    [Fact]
    public void A_showing_full_screen_ad_keeps_pointers_from_the_interface_until_it_closes()
    {
        using var host = new TestHost();
        var scripted = new ScriptedUIInput();
        // The test's input has to be in place before the ad shows, because the ad swaps
        // UISystem.Input for another source and later puts the earlier one back.
        UISystem.Input = scripted;
        var ad = LoadInterstitial(host);
        ad.Show();
        host.Step();
        Assert.NotSame(scripted, UISystem.Input);
        var pointers = new List<PointerSample>();
        // The press goes to the test's own input, yet reading through UISystem.Input gives no
        // pointer, so the interface cannot react beneath the ad.
        scripted.Press(0, new System.Numerics.Vector2(10f, 10f));
        UISystem.Input.ReadPointers(pointers);
        Assert.Empty(pointers);
        AdNetwork.CloseShowingAd();
        host.Step();
        // The very same input object must return, or later presses on it would not reach the
        // interface.
        Assert.Same(scripted, UISystem.Input);
    }

    private static InterstitialAd LoadInterstitial(TestHost host)
    {
        InterstitialAd? loaded = null;
        InterstitialAd.Load(Unit, new AdRequest(), (ad, _) => loaded = ad);
        // RunUntil tells whether the condition came true within 2 s, twice the default fill delay,
        // so a load that never arrives fails here and not as a null later.
        Assert.True(host.RunUntil(() => loaded is not null, 2f));
        return loaded!;
    }
}
