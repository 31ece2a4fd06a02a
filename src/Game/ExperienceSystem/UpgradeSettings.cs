namespace Orvanta.ExperienceSystem;

/// <summary>How the limitless kind's requirement grows with the level.</summary>
public sealed record UpgradeSettings(int InitialRequiredExperience, IncreaseType IncreaseType, int IncreaseValue);

/// <summary>Growth by the level times the first requirement, or by a percentage per level.</summary>
public enum IncreaseType
{
    Increment = 0,
    Percent = 1,
}
