namespace Orvanta.MissionSystem;

/// <summary>The win screen of the time trial, which shows no time.</summary>
public sealed class TimeTrialRaceWinScreen : RaceWinScreen
{
    protected override MissionBehaviour? Race => TimeTrialRace.Current;

    protected override float? LocalTime => null;
}
