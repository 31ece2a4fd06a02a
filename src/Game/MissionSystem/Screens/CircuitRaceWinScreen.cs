namespace Orvanta.MissionSystem;

/// <summary>The win screen of the circuit race.</summary>
public sealed class CircuitRaceWinScreen : RaceWinScreen
{
    protected override MissionBehaviour? Race => CircuitRace.Current;

    protected override float? LocalTime => CircuitRace.Current?.Racers.LocalRacer?.RaceClock.ElapsedTime;
}
