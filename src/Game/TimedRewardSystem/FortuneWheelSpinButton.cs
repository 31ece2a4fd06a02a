namespace Orvanta.TimedRewardSystem;

/// <summary>Spins its wheel when its timed reward is collected; not ready while the wheel turns.</summary>
public sealed class FortuneWheelSpinButton : DefaultTimedRewardButton
{
    public FortuneWheel? fortuneWheel;

    public override bool IsReady() => base.IsReady() && fortuneWheel is { IsSpinning: false };

    protected override void OnReward() => fortuneWheel?.Spin();
}
