namespace Orvanta.MissionSystem;

/// <summary>A racer of a sprint race.</summary>
public abstract class SprintRacer : TimedTrackRacer<SprintRacer>
{
}
