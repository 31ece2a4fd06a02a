namespace Orvanta.MissionSystem;

/// <summary>The lose screen of the elimination race: the player's place and time.</summary>
public sealed class EliminationRaceLoseScreen : RaceLoseScreen
{
    protected override MissionBehaviour? Race => EliminationRace.Current;

    protected override int? LocalPosition => EliminationRace.Current?.Racers.LocalRacer?.RacePosition;

    protected override float? LocalTime => EliminationRace.Current?.Racers.LocalRacer?.Timer.ElapsedTime;
}
