using Orvanta.TovikDatabase;

namespace Orvanta.ExperienceSystem;

/// <summary>
/// Experience that climbs levels, counted from 1. The level is stored beside the experience under
/// "IDENTIFIER_Level"; a level-up consumes its level's requirement and the surplus carries into the next level. The
/// level never passes <see cref="MaxLevel"/>, and a level without a usable requirement (zero or negative) counts as
/// the last, so the level-up loop always ends.
/// </summary>
public abstract class UpgradableExperienceData : ExperienceData
{
    protected UpgradableExperienceData(string name, string identifier, int initialExperience, int maxLevel) : base(name, identifier, initialExperience)
    {
        if (maxLevel < 1) throw new ArgumentOutOfRangeException(nameof(maxLevel), maxLevel, "The level cap must be at least 1.");
        MaxLevel = maxLevel;
    }

    /// <summary>The highest level.</summary>
    public int MaxLevel { get; }

    private string LevelKey => Identifier + "_Level";

    /// <summary>The requirement to leave <paramref name="level"/>; zero or less when the level has none.</summary>
    protected abstract int RequiredExperience(int level);

    public virtual bool IsMaxLevel()
    {
        var level = GetLevel();
        return level >= MaxLevel || RequiredExperience(level) <= 0;
    }

    /// <summary>The largest int at the last level, otherwise the level's requirement.</summary>
    public override int CalculateMaxExperience() => IsMaxLevel() ? int.MaxValue : RequiredExperience(GetLevel());

    /// <summary>The stored level, kept within 1 and the cap whatever the store holds.</summary>
    public int GetLevel() => Math.Clamp(HasValidSaveKey ? TovikDB.Get(LevelKey, 1) : 1, 1, MaxLevel);

    public void LevelUp()
    {
        if (!IsMaxLevel()) SetLevel(GetLevel() + 1);
    }

    public void LevelDown()
    {
        if (GetLevel() > 1) SetLevel(GetLevel() - 1);
    }

    /// <summary>Stores the sum and, unless already at the last level, turns whole requirements of it into level-ups.</summary>
    public override void AddExperience(int amount)
    {
        var experience = SaturatingAdd(GetExperience(), amount);
        var level = GetLevel();
        var startLevel = level;
        while (level < MaxLevel && RequiredExperience(level) is > 0 and var required && experience >= required)
        {
            experience -= required;
            level++;
        }
        if (level != startLevel && HasValidSaveKey) TovikDB.Set(LevelKey, level);
        SetExperience(experience);
    }

    private void SetLevel(int level)
    {
        if (HasValidSaveKey) TovikDB.Set(LevelKey, level);
        RaiseExperienceChanged();
    }
}
