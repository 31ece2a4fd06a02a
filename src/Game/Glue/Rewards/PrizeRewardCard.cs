using Orvanta.TimedRewardSystem;

namespace Roadhaven.Game.Glue.Rewards;

/// <summary>A prize card that pays a catalogue prize, kept pending from the deal's start until its card turns.</summary>
public sealed class PrizeRewardCard : RewardCardBase
{
    public string prizeKey = string.Empty;

    public override void OnChosen() => PendingPrizes.Add(prizeKey);

    public override void OnReward() => PendingPrizes.Claim(prizeKey);
}
