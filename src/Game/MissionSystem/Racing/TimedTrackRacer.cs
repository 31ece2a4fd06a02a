using Orvanta.Utilities;
using Roadhaven.Engine.Splines;
using Roadhaven.Engine.Timing;

namespace Orvanta.MissionSystem;

/// <summary>A track racer with a place in the standings and a race clock that runs from the start to its finish.</summary>
public abstract class TimedTrackRacer<TSelf> : TrackRacerBehaviour where TSelf : TimedTrackRacer<TSelf>
{
    /// <summary>The race it is registered in; set and cleared by the race.</summary>
    public TrackRaceBehaviour<TSelf>? race;

    public int RacePosition { get; private set; }

    /// <summary>The race clock; 0 and stopped until the race starts.</summary>
    public Chronometer RaceClock { get; } = new(0f);

    protected override SplinePath? RacePath => race?.Path;

    public override int LapCount => race?.LapCount ?? 1;

    public void SetRace(TrackRaceBehaviour<TSelf>? value) => race = value;

    public override void OnRaceEnter()
    {
        base.OnRaceEnter();
        RaceClock.ResetTimer();
    }

    public override void OnRaceStart()
    {
        base.OnRaceStart();
        RaceClock.RestartTimer();
    }

    public override void OnRaceComplete()
    {
        base.OnRaceComplete();
        RaceClock.StopTimer();
    }

    public override void OnRaceExit()
    {
        base.OnRaceExit();
        RaceClock.StopTimer();
    }

    protected override void OnFrame()
    {
        CalculateProjection();
        if (race is not null) RacePosition = race.GetRacerPosition((TSelf)this);
        RaceClock.Tick(Time.DeltaTime);
    }
}
