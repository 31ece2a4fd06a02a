using System.Globalization;
using Orvanta.Monetization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>
/// A button on one reward type: a click collects (optionally after a rewarded ad), a label counts down to the next
/// reward and another shows how many are available. What the reward gives is the subclass's <see cref="OnReward"/>.
/// </summary>
public abstract class TimedRewardButtonBase : Behaviour
{
    public string rewardTypeKey = string.Empty;
    public bool collectRewardOnClick = true;
    public Label? timerText;
    public Label? remainingRewardsText;
    public RewardedAdData? rewardedAd;

    /// <summary>The reward type found by <see cref="rewardTypeKey"/> when the button wakes.</summary>
    public TimedReward? timedReward { get; private set; }

    protected override void OnWake()
    {
        timedReward = TimedRewardManager.GetRewardType(rewardTypeKey);
        if (timedReward is null) Log.Warning($"No reward type has the key '{rewardTypeKey}'; the button {Name} does nothing.", this);
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
        rewardedAd?.LoadAd();
    }

    protected override void OnFrame()
    {
        if (timerText is not null && timedReward is not null) timerText.Text = FormatCountdown(timedReward.GetRemainTime());
    }

    protected override void OnEnable()
    {
        if (timedReward is null) return;
        timedReward.OnReady += HandleReady;
        timedReward.OnCollect += HandleCollect;
        timedReward.OnRemainingChanged += UpdateRemainingText;
        UpdateRemainingText();
        OnStateChanged();
    }

    protected override void OnDisable()
    {
        if (timedReward is null) return;
        timedReward.OnReady -= HandleReady;
        timedReward.OnCollect -= HandleCollect;
        timedReward.OnRemainingChanged -= UpdateRemainingText;
    }

    public virtual bool IsReady() => timedReward is not null && timedReward.RemainingRewards > 0;

    protected abstract void OnReward();

    protected abstract void OnStateChanged();

    public void OnClicked()
    {
        if (!collectRewardOnClick || !IsReady()) return;
        if (rewardedAd is null) timedReward!.TryCollectReward();
        else rewardedAd.Show((_, _) => timedReward!.TryCollectReward());
    }

    /// <summary>
    /// Hours, minutes and seconds (26:05:09) from an hour up, minutes and seconds (05:09) below; once the time is up
    /// 00:00:00, never negative parts.
    /// </summary>
    public static string FormatCountdown(TimeSpan remain)
    {
        if (remain <= TimeSpan.Zero) return "00:00:00";
        var seconds = (long)remain.TotalSeconds;
        var hours = seconds / 3600;
        var minutes = seconds / 60 % 60;
        var rest = seconds % 60;
        return hours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, rest)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    private void HandleReady()
    {
        UpdateRemainingText();
        OnStateChanged();
    }

    private void HandleCollect()
    {
        OnStateChanged();
        UpdateRemainingText();
        OnReward();
    }

    private void UpdateRemainingText()
    {
        if (remainingRewardsText is not null && timedReward is not null)
            remainingRewardsText.Text = timedReward.RemainingRewards.ToString(CultureInfo.InvariantCulture);
    }
}
