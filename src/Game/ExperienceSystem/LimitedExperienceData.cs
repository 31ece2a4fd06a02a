namespace Orvanta.ExperienceSystem;

/// <summary>Experience with a fixed maximum; adding stores the sum without a cap, so progress can pass 1.</summary>
public sealed class LimitedExperienceData(string name, string identifier, int initialExperience, int maxExperience)
    : ExperienceData(name, identifier, initialExperience)
{
    public int maxExperience = maxExperience;

    public override void AddExperience(int amount) => SetExperience(SaturatingAdd(GetExperience(), amount));

    public override int CalculateMaxExperience() => maxExperience;
}
