/*
 * Rewrites the labels from CircuitRace.Current and its local racer on each late frame, and leaves
 * the two warning panels to TrackRaceScreenPanels. The layout may omit labels, since SetText skips
 * null ones.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The circuit race's head-up display: lap of laps, progress, place among the racers and time.</summary>
public sealed class CircuitRaceScreen : UIScreen
{
    public Label? lapText;
    public Label? lapCountText;
    public Label? raceProgressText;
    public Label? racePositionText;
    public Label? racerCountText;
    public Label? timerText;
    public SceneObject? checkpointSkippedInfo;
    public SceneObject? wrongWayInfo;

    protected override void OnLateFrame()
    {
        // With no race or no local racer, the labels keep their last text.
        if (CircuitRace.Current is not { } race || race.Racers.LocalRacer is not { } local) return;
        lapText.SetText(RaceTimeText.Number(local.Lap));
        lapCountText.SetText(RaceTimeText.Number(race.LapCount));
        // Covers the whole race, not the lap: halfway round lap 2 of 3 gives (0.5 + 1) / 3, shown
        // as 50 %.
        raceProgressText.SetText(RaceTimeText.Percent(local.TotalProgress));
        timerText.SetText(RaceTimeText.MinutesSeconds(local.RaceClock.ElapsedTime));
        racerCountText.SetText(RaceTimeText.Number(race.Racers.RacerCount));
        racePositionText.SetText(RaceTimeText.Number(local.RacePosition));
        TrackRaceScreenPanels.Update(race, checkpointSkippedInfo, wrongWayInfo);
    }
}
