namespace Orvanta.Optimizers;

/// <summary>Where a spawner stands; the same numbers as its load state.</summary>
public enum SpawnStatus
{
    NotSpawned = 0,
    Spawning = 1,
    Spawned = 2,
}
