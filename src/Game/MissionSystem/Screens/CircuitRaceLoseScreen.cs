namespace Orvanta.MissionSystem;

/// <summary>The lose screen of the circuit race: the place and time of the player.</summary>
public sealed class CircuitRaceLoseScreen : RaceLoseScreen
{
    protected override MissionBehaviour? Race => CircuitRace.Current;

    protected override int? LocalPosition => CircuitRace.Current?.Racers.LocalRacer?.RacePosition;

    protected override float? LocalTime => CircuitRace.Current?.Racers.LocalRacer?.RaceClock.ElapsedTime;
}
