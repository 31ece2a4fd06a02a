namespace Orvanta.MissionSystem;

/// <summary>The start screen of the time trial.</summary>
public sealed class TimeTrialRaceStartScreen : RaceStartScreen
{
    protected override MissionBehaviour? Race => TimeTrialRace.Current;
}
