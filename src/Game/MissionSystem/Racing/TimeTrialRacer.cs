using Roadhaven.Engine.Splines;

namespace Orvanta.MissionSystem;

/// <summary>A racer of a time trial: projected onto the path every frame, with no place or clock of its own.</summary>
public abstract class TimeTrialRacer : TrackRacerBehaviour
{
    /// <summary>The time trial it is registered in; set and cleared by the race.</summary>
    public TimeTrialRace? race;

    protected override SplinePath? RacePath => race?.Path;

    public override int LapCount => race?.LapCount ?? 1;

    public virtual void SetRace(TimeTrialRace? value) => race = value;
}
