using Orvanta.MissionSystem;

namespace Roadhaven.Content.Missions;

/// <summary>One row of the level selection: the mission, its title, its map, what it pays and its button's caption.</summary>
public sealed record ListedMission(string Key, string TitleKey, string MapScene, int RewardCoins, string ButtonKey, Mission Mission);
