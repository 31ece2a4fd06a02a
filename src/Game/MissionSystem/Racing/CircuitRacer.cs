namespace Orvanta.MissionSystem;

/// <summary>A racer of a circuit race.</summary>
public abstract class CircuitRacer : TimedTrackRacer<CircuitRacer>
{
}
