/*
 * Refreshes distance, time and place from EliminationRace.Current and its local racer on each late
 * frame; labels missing from the layout are skipped by SetText.
 */
using System.Globalization;
using Orvanta.VexaGUI;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The elimination race's head-up display: distance to the finish point, place among the racers and time.</summary>
public sealed class EliminationRaceScreen : UIScreen
{
    public Label? distanceText;
    public Label? racePositionText;
    public Label? racerCountText;
    public Label? timerText;

    protected override void OnLateFrame()
    {
        // After the local racer is unregistered, LocalRacer is null and the last texts stay.
        if (EliminationRace.Current is not { } race || race.Racers.LocalRacer is not { } local) return;
        // Rounded to whole metres: 12.7 shows as "13 m".
        distanceText.SetText(local.DistanceToFinish.ToString("0", CultureInfo.InvariantCulture) + " m");
        timerText.SetText(RaceTimeText.MinutesSeconds(local.Timer.ElapsedTime));
        racerCountText.SetText(RaceTimeText.Number(race.Racers.RacerCount));
        racePositionText.SetText(RaceTimeText.Number(local.RacePosition));
    }
}
