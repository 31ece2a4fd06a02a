/*
 * Supplies the circuit-specific parts of an opponent race, namely lap count and screens, while the
 * base classes register racers and decide the result.
 */
using Orvanta.VexaGUI;

namespace Orvanta.MissionSystem;

/// <summary>A race of several laps round a closed path against computer-driven opponents.</summary>
public sealed class CircuitRace : OpponentTrackRace<CircuitRacer, CircuitAIRacer, CircuitLocalRacer>
{
    /// <summary>The circuit race that initialised last; never cleared.</summary>
    public static CircuitRace? Current { get; private set; }

    public int lapCount = 3;

    public override int LapCount => lapCount;

    protected override void OnMissionInitialize()
    {
        // Set before the base call, which opens the start viewport and registers racers, so code
        // running there already finds this race.
        Current = this;
        base.OnMissionInitialize();
    }

    /// <summary>
    /// Called by the base during initialisation; it keeps all four and loads each when its stage
    /// arrives.
    /// </summary>
    protected override void InitializeViewports(out Viewport raceStartViewport, out Viewport raceViewport, out Viewport raceWinViewport, out Viewport raceLoseViewport)
    {
        raceStartViewport = Viewport.Create<CircuitRaceStartScreen>();
        raceViewport = Viewport.Create<InGameScreen, VehicleInputScreen, CircuitRaceScreen>();
        raceWinViewport = Viewport.Create<CircuitRaceWinScreen>();
        raceLoseViewport = Viewport.Create<CircuitRaceLoseScreen>();
    }

    [Roadhaven.Engine.Hosting.RunStateReset]
    private static void ResetCurrent() => Current = null;
}
