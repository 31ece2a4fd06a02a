namespace Orvanta.MissionSystem;

/// <summary>The win screen of the elimination race.</summary>
public sealed class EliminationRaceWinScreen : RaceWinScreen
{
    protected override MissionBehaviour? Race => EliminationRace.Current;

    protected override float? LocalTime => EliminationRace.Current?.Racers.LocalRacer?.Timer.ElapsedTime;
}
