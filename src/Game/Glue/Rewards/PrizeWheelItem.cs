using Orvanta.TimedRewardSystem;

namespace Roadhaven.Game.Glue.Rewards;

/// <summary>A wheel slice that pays a catalogue prize, kept pending from the draw until the wheel stops.</summary>
public sealed class PrizeWheelItem : FortuneWheelItemBase
{
    public string prizeKey = string.Empty;

    public override void OnChosen() => PendingPrizes.Add(prizeKey);

    public override void OnReward() => PendingPrizes.Claim(prizeKey);
}
