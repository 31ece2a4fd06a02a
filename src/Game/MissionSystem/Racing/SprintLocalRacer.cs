namespace Orvanta.MissionSystem;

/// <summary>The player's car in a sprint race.</summary>
public sealed class SprintLocalRacer : SprintRacer
{
}
