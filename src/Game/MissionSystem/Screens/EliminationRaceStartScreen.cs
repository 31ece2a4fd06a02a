namespace Orvanta.MissionSystem;

/// <summary>The start screen of the elimination race.</summary>
public sealed class EliminationRaceStartScreen : RaceStartScreen
{
    protected override MissionBehaviour? Race => EliminationRace.Current;
}
