namespace Orvanta.MissionSystem;

/// <summary>The lose screen of the time trial.</summary>
public sealed class TimeTrialRaceLoseScreen : RaceLoseScreen
{
    protected override MissionBehaviour? Race => TimeTrialRace.Current;
}
