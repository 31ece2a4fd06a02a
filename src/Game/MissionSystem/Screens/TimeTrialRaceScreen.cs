/*
 * Copies the current time trial into the labels once per late frame, by polling rather than by
 * events. Time and checkpoint counts come from the race, progress from the local racer.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The time trial's head-up display: the time left, checkpoints passed and progress.</summary>
public sealed class TimeTrialRaceScreen : UIScreen
{
    public Label? remainingTimeText;
    public Label? passedCheckpointText;
    public Label? totalCheckpointText;
    public Label? progressPercentText;
    public SceneObject? checkpointSkippedInfo;
    public SceneObject? wrongWayInfo;

    protected override void OnLateFrame()
    {
        // Without a race or a local racer nothing is written, so the labels and both warnings stay
        // as last set.
        if (TimeTrialRace.Current is not { } race || race.Racers.LocalRacer is not { } local) return;
        remainingTimeText.SetText(RaceTimeText.MinutesSeconds(race.RemainingTime));
        passedCheckpointText.SetText(RaceTimeText.TwoDigits(race.PassedCheckpoints));
        totalCheckpointText.SetText(RaceTimeText.TwoDigits(race.TotalCheckpoints));
        progressPercentText.SetText(RaceTimeText.Percent(local.TotalProgress));
        TrackRaceScreenPanels.Update(race, checkpointSkippedInfo, wrongWayInfo);
    }
}
