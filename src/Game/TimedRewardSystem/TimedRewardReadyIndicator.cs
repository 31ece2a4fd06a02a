/*
 * Looks its reward type up by key on waking, then sets its own object active or inactive from
 * IsReady when that type raises OnReady or OnCollect.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.TimedRewardSystem;

/// <summary>An object that is active exactly while its reward type is ready.</summary>
public sealed class TimedRewardReadyIndicator : Behaviour
{
    public string rewardType = string.Empty;

    public TimedReward? timedReward { get; private set; }

    protected override void OnWake()
    {
        timedReward = TimedRewardManager.GetRewardType(rewardType);
        if (timedReward is null) return;
        // Subscriptions last until destruction, not until disabling: UpdateIndicator switches off
        // this very object, which must still hear OnReady to come back.
        timedReward.OnReady += UpdateIndicator;
        timedReward.OnCollect += UpdateIndicator;
        UpdateIndicator();
    }

    protected override void OnDestroyed()
    {
        if (timedReward is null) return;
        timedReward.OnReady -= UpdateIndicator;
        timedReward.OnCollect -= UpdateIndicator;
    }

    public void UpdateIndicator() => SceneObject.SetActive(timedReward?.IsReady() == true);

    public string[] GetRewardTypes() => TimedRewardManager.GetRewardKeys();
}
