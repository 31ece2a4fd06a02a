using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>A prize card whose prize is wired to <see cref="onReward"/>.</summary>
public sealed class RewardCard : RewardCardBase
{
    public UIEvent onReward = new();

    public override void OnReward() => onReward.Invoke();
}
