namespace Orvanta.MissionSystem;

/// <summary>The player's car in a circuit race.</summary>
public sealed class CircuitLocalRacer : CircuitRacer
{
}
