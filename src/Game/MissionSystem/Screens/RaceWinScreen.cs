using Orvanta.CurrencySystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The screen of a won race: the time, the rewards paid and their multiplier offer, and buttons to race again or leave.</summary>
public abstract class RaceWinScreen : UIScreen
{
    public CreditMultiplierAdPanel? creditMultiplier;
    public Currency? creditMultiplierCurrency;
    public MissionRewardList? rewardList;
    public Label? timeText;
    public Button? restartButton;
    public Button? exitButton;

    /// <summary>The rewards of the race, taken from the race's object when the screen wakes.</summary>
    public MissionRewards? raceRewards;

    protected abstract MissionBehaviour? Race { get; }

    /// <summary>The player's race time in seconds; none for a race that shows no time.</summary>
    protected abstract float? LocalTime { get; }

    protected override void OnWake()
    {
        base.OnWake();
        restartButton?.OnClick.AddListener(() => RaceScreenActions.Restart(this, Race));
        exitButton?.OnClick.AddListener(() => RaceScreenActions.Exit(this, Race));
        var race = Race;
        if (!race.Exists()) return;
        raceRewards = race!.GetComponent<MissionRewards>();
        if (timeText is not null && LocalTime is { } time) timeText.Text = RaceTimeText.MinutesSeconds(time);
        if (raceRewards is null) return;
        rewardList?.Initialize(raceRewards.GetAllRewardItems());
        if (creditMultiplier is not null && creditMultiplierCurrency is not null)
            creditMultiplier.Initialize(raceRewards.GetRewardAmount(creditMultiplierCurrency), creditMultiplierCurrency);
    }
}
