/*
 * Sets up the one-lap race: it publishes itself through Current, which the sprint screens read,
 * and supplies the screens for the start, the drive, the win and the loss.
 */
using Orvanta.VexaGUI;

namespace Orvanta.MissionSystem;

/// <summary>A race of one lap along a path against computer-driven opponents.</summary>
public sealed class SprintRace : OpponentTrackRace<SprintRacer, SprintAIRacer, SprintLocalRacer>
{
    /// <summary>The sprint race that initialised last; never cleared.</summary>
    public static SprintRace? Current { get; private set; }

    /// <summary>
    /// Lap starts at 1, so the first counted finish already equals LapCount and completes the racer
    /// instead of adding a lap.
    /// </summary>
    public override int LapCount => 1;

    protected override void OnMissionInitialize()
    {
        // Set before the base call, so code that runs during it already finds this race.
        Current = this;
        base.OnMissionInitialize();
    }

    protected override void InitializeViewports(out Viewport raceStartViewport, out Viewport raceViewport, out Viewport raceWinViewport, out Viewport raceLoseViewport)
    {
        raceStartViewport = Viewport.Create<SprintRaceStartScreen>();
        raceViewport = Viewport.Create<InGameScreen, VehicleInputScreen, SprintRaceScreen>();
        raceWinViewport = Viewport.Create<SprintRaceWinScreen>();
        raceLoseViewport = Viewport.Create<SprintRaceLoseScreen>();
    }

    [Roadhaven.Engine.Hosting.RunStateReset]
    private static void ResetCurrent() => Current = null;
}
