using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Services.Ads;

/// <summary>
/// The simulated local ad network behind <see cref="MobileAds"/>: loads fill after <see cref="FillDelaySeconds"/> (or fail
/// when told to), one full-screen ad shows at a time with a countdown of <see cref="CountdownSeconds"/>, banners stand at
/// their edge. Its work is timed on unscaled game time and delivered through the main-thread queue. Tests script it
/// through its settings and drive the overlay with <see cref="CloseShowingAd"/> and the click calls. Main thread only.
/// </summary>
public static class AdNetwork
{
    private sealed record Job(float Due, long Sequence, Action Work);

    private static readonly List<Job> s_jobs = new();
    private static readonly List<BannerView> s_visibleBanners = new();
    private static readonly List<string> s_loadRequests = new();
    private static readonly Queue<string> s_scriptedLoadFailures = new();
    private static readonly Queue<string> s_scriptedShowFailures = new();
    private static long s_sequence;
    private static int s_responses;

    /// <summary>Seconds from a load request to its fill or failure; 1 s at every start.</summary>
    public static float FillDelaySeconds { get; set; }

    /// <summary>Seconds the service takes to initialise; 0.25 s at every start.</summary>
    public static float InitializationDelaySeconds { get; set; }

    /// <summary>Seconds a full-screen ad must stay up before closing it pays a reward; 5 s at every start.</summary>
    public static float CountdownSeconds { get; set; }

    /// <summary>When set, every load fails with this text (no fill); null at every start.</summary>
    public static string? LoadFailure { get; set; }

    /// <summary>The reward a rewarded ad describes; "coins" × 10 at every start.</summary>
    public static Reward RewardItem { get; set; } = new("coins", 10);

    /// <summary>What each impression pays, in millionths.</summary>
    public static AdValue PaidValue { get; set; } = new(1500, "USD");

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public static FullScreenAd? ShowingAd { get; private set; }

    /// <summary>Unscaled game time when <see cref="ShowingAd"/> appeared.</summary>
    public static float ShowingSince { get; private set; }

    /// <summary>Seconds left of the showing ad's countdown (0 when none shows or it ran out).</summary>
    public static float CountdownRemaining => ShowingAd is null ? 0f : MathF.Max(0f, CountdownSeconds - (Time.UnscaledSinceStart - ShowingSince));

    /// <summary>The banner strips on the screen, in the order they appeared.</summary>
    public static IReadOnlyList<BannerView> VisibleBanners => s_visibleBanners;

    /// <summary>The unit identifier of every load asked for in this run (banners, interstitials and rewarded ads), in order.</summary>
    public static IReadOnlyList<string> LoadRequests => s_loadRequests;

    /// <summary>Makes the next load requests fail with <paramref name="message"/>, one per call.</summary>
    public static void FailNextLoad(string message = "No fill.") => s_scriptedLoadFailures.Enqueue(message);

    /// <summary>Makes the next show of a full-screen ad fail to open with <paramref name="message"/>.</summary>
    public static void FailNextShow(string message = "The ad could not be presented.") => s_scriptedShowFailures.Enqueue(message);

    /// <summary>Closes the showing ad as its close button does: a rewarded ad pays when its countdown has run out.</summary>
    public static bool CloseShowingAd()
    {
        var ad = ShowingAd;
        if (ad is null) return false;
        var finished = CountdownRemaining <= 0f;
        ShowingAd = null;
        ad.Close(finished);
        return true;
    }

    /// <summary>Clicks the body of the showing ad.</summary>
    public static bool ClickShowingAd()
    {
        if (ShowingAd is null) return false;
        ShowingAd.Click();
        return true;
    }

    /// <summary>Clicks a visible banner strip.</summary>
    public static bool ClickBanner(BannerView banner)
    {
        if (!s_visibleBanners.Contains(banner)) return false;
        banner.Click();
        return true;
    }

    /// <summary>Runs <paramref name="work"/> on the main thread once <paramref name="delaySeconds"/> of unscaled time have passed (at the earliest on the next frame).</summary>
    internal static void Schedule(float delaySeconds, Action work) =>
        s_jobs.Add(new Job(Time.UnscaledSinceStart + MathF.Max(0f, delaySeconds), ++s_sequence, work));

    /// <summary>Records a load and answers it after the fill delay with a response or an error.</summary>
    internal static void Fill(string adUnitId, Action<ResponseInfo?, AdError?> answer)
    {
        s_loadRequests.Add(adUnitId);
        var failure = s_scriptedLoadFailures.Count > 0 ? s_scriptedLoadFailures.Dequeue() : LoadFailure;
        var response = new ResponseInfo($"sim-{++s_responses}", adUnitId);
        Schedule(FillDelaySeconds, () =>
        {
            if (failure is not null) answer(null, new AdError(3, failure));
            else answer(response, null);
        });
    }

    internal static AdError? TakeShowFailure() => s_scriptedShowFailures.Count > 0 ? new AdError(0, s_scriptedShowFailures.Dequeue()) : null;

    internal static void BeginShowing(FullScreenAd ad)
    {
        ShowingAd = ad;
        ShowingSince = Time.UnscaledSinceStart;
    }

    internal static void Dismiss(FullScreenAd ad)
    {
        if (ShowingAd == ad) ShowingAd = null;
    }

    internal static void AddVisibleBanner(BannerView banner) => s_visibleBanners.Add(banner);

    internal static void RemoveVisibleBanner(BannerView banner) => s_visibleBanners.Remove(banner);

    /// <summary>Hands the work that is due to the main-thread queue, in time order; called early in every frame.</summary>
    internal static void PostDue()
    {
        if (s_jobs.Count == 0) return;
        var now = Time.UnscaledSinceStart;
        var due = s_jobs.Where(j => j.Due <= now).OrderBy(j => j.Due).ThenBy(j => j.Sequence).ToArray();
        foreach (var job in due)
        {
            s_jobs.Remove(job);
            MainThread.Post(job.Work);
        }
    }

    [RunStateReset]
    internal static void Reset()
    {
        s_jobs.Clear();
        s_visibleBanners.Clear();
        s_loadRequests.Clear();
        s_scriptedLoadFailures.Clear();
        s_scriptedShowFailures.Clear();
        s_sequence = 0;
        s_responses = 0;
        FillDelaySeconds = 1f;
        InitializationDelaySeconds = 0.25f;
        CountdownSeconds = 5f;
        LoadFailure = null;
        RewardItem = new Reward("coins", 10);
        PaidValue = new AdValue(1500, "USD");
        ShowingAd = null;
        ShowingSince = 0f;
    }
}
