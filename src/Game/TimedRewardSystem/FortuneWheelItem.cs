using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>A wheel slice whose prize is wired to <see cref="onReward"/>.</summary>
public sealed class FortuneWheelItem : FortuneWheelItemBase
{
    public UIEvent onReward = new();

    public override void OnReward() => onReward.Invoke();
}
