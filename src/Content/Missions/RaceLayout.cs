using System.Numerics;

namespace Roadhaven.Content.Missions;

/// <summary>
/// One race as data: its kind, the map it is played on, the path (through these points, closed for a circuit), where
/// the checkpoint arches stand, how many opponents line up and what winning pays.
/// </summary>
public sealed record RaceLayout(
    string Key,
    RaceKind Kind,
    string MapScene,
    Vector3[] PathPoints,
    bool Closed,
    int Laps,
    int Checkpoints,
    int Opponents,
    int RewardCoins,
    float TimeBudget = 30f,
    float TimePerCheckpoint = 5f)
{
    /// <summary>The scene that holds the race's objects, loaded additively on the map.</summary>
    public string SceneName => "Mission " + Key;

    /// <summary>The key of the race's title in the missions string table.</summary>
    public string TitleKey => Key + "_title";
}
