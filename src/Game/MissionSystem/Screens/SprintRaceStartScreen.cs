namespace Orvanta.MissionSystem;

/// <summary>The start screen of the sprint race.</summary>
public sealed class SprintRaceStartScreen : RaceStartScreen
{
    protected override MissionBehaviour? Race => SprintRace.Current;
}
