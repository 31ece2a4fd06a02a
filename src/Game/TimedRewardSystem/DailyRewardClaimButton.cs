using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>One day of a row of daily rewards on one reward type; each collect advances the row by a day.</summary>
public sealed class DailyRewardClaimButton : TimedRewardButtonBase
{
    public int dayNumber;
    public SceneObject? defaultStatePanel;
    public SceneObject? rewardDayStatePanel;
    public SceneObject? readyStatePanel;
    public SceneObject? claimStatePanel;
    public UIEvent onClaim = new();

    public override bool IsReady() => IsCurrentRewardDay() && base.IsReady();

    public bool IsCurrentRewardDay() => timedReward is not null && dayNumber == timedReward.CollectedRewardCount;

    public bool IsClaimed() => timedReward is not null && dayNumber < timedReward.CollectedRewardCount;

    protected override void OnStateChanged()
    {
        var count = timedReward?.CollectedRewardCount ?? 0;
        var ready = IsReady();
        defaultStatePanel?.SetActive(count < dayNumber);
        rewardDayStatePanel?.SetActive(IsCurrentRewardDay() && !ready);
        readyStatePanel?.SetActive(ready);
        claimStatePanel?.SetActive(IsClaimed());
    }

    protected override void OnReward()
    {
        // Every day button hears the shared collect; only the day just collected pays.
        if (timedReward is not null && timedReward.CollectedRewardCount == dayNumber + 1) onClaim.Invoke();
    }
}
