namespace Orvanta.MissionSystem;

/// <summary>The player's car in an elimination race.</summary>
public sealed class EliminationLocalRacer : EliminationRacer
{
}
