namespace Orvanta.MissionSystem;

/// <summary>The win screen of the sprint race.</summary>
public sealed class SprintRaceWinScreen : RaceWinScreen
{
    protected override MissionBehaviour? Race => SprintRace.Current;

    protected override float? LocalTime => SprintRace.Current?.Racers.LocalRacer?.RaceClock.ElapsedTime;
}
