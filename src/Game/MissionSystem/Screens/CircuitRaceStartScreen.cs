namespace Orvanta.MissionSystem;

/// <summary>The start screen of the circuit race.</summary>
public sealed class CircuitRaceStartScreen : RaceStartScreen
{
    protected override MissionBehaviour? Race => CircuitRace.Current;
}
