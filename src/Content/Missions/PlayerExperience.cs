using Orvanta.ExperienceSystem;
using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Content.Missions;

/// <summary>The player's experience: missions and races completed fill it, and each level asks a fifth more than the last.</summary>
public static class PlayerExperience
{
    public const string Identifier = "PlayerExperience";
    public const int MaxLevel = 50;

    public static UpgradableExperienceData Data { get; private set; } = null!;

    /// <summary>The experience a completed race gives: a tenth of its coins, so longer races count more.</summary>
    public static int ForRace(int rewardCoins) => Math.Max(1, rewardCoins / 10);

    public static void Register()
    {
        Data = new LimitlessUpgradableExperienceData("Player Experience", Identifier, 0, new UpgradeSettings(100, IncreaseType.Percent, 20), MaxLevel);
        Resources.Register(Data);
    }
}
