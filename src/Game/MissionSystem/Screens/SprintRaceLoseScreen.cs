namespace Orvanta.MissionSystem;

/// <summary>The lose screen of the sprint race: the place and time of the player.</summary>
public sealed class SprintRaceLoseScreen : RaceLoseScreen
{
    protected override MissionBehaviour? Race => SprintRace.Current;

    protected override int? LocalPosition => SprintRace.Current?.Racers.LocalRacer?.RacePosition;

    protected override float? LocalTime => SprintRace.Current?.Racers.LocalRacer?.RaceClock.ElapsedTime;
}
