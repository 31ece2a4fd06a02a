using Orvanta.ExperienceSystem;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>Fills the "level" variable of a text with an upgradable experience's level, whenever the experience changes.</summary>
public sealed class ExperienceLevelText : ExperienceComponentBase
{
    public LocalizedString? levelText;

    protected override void UpdateComponent()
    {
        if (levelText is null) return;
        levelText["level"] = (experienceData as UpgradableExperienceData)?.GetLevel() ?? 1;
        levelText.RefreshString();
    }
}
