/*
 * Copies the state of SprintRace.Current and its local racer into the labels on each late frame,
 * then hands the two warning panels to TrackRaceScreenPanels. SetText skips missing labels and
 * unchanged texts.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The sprint race's head-up display: time, checkpoints passed, progress and place among the racers.</summary>
public sealed class SprintRaceScreen : UIScreen
{
    public Label? elapsedTimeText;
    public Label? passedCheckpointText;
    public Label? totalCheckpointText;
    public Label? progressPercentText;
    public Label? racePositionText;
    public Label? racerCountText;
    public SceneObject? checkpointSkippedInfo;
    public SceneObject? wrongWayInfo;

    protected override void OnLateFrame()
    {
        // Current outlives the race, so the check on LocalRacer is what stops updates once the
        // player is unregistered.
        if (SprintRace.Current is not { } race || race.Racers.LocalRacer is not { } local) return;
        elapsedTimeText.SetText(RaceTimeText.MinutesSeconds(local.RaceClock.ElapsedTime));
        // Padded to two digits: 3 shows as "03".
        passedCheckpointText.SetText(RaceTimeText.TwoDigits(race.PassedCheckpoints));
        totalCheckpointText.SetText(RaceTimeText.TwoDigits(race.TotalCheckpoints));
        // Lap progress is enough here, because with one lap it equals the progress over the whole
        // race.
        progressPercentText.SetText(RaceTimeText.Percent(local.TrackProgress));
        racePositionText.SetText(RaceTimeText.Number(local.RacePosition));
        racerCountText.SetText(RaceTimeText.Number(race.Racers.RacerCount));
        TrackRaceScreenPanels.Update(race, checkpointSkippedInfo, wrongWayInfo);
    }
}
