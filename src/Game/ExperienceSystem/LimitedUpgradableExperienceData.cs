using Roadhaven.Engine.Hosting;

namespace Orvanta.ExperienceSystem;

/// <summary>
/// Levels with a listed requirement each: level n needs entry n - 1, and the list's length is the last level. A zero
/// or negative entry is refused when the asset is made, with a log line: its level becomes the last.
/// </summary>
public sealed class LimitedUpgradableExperienceData : UpgradableExperienceData
{
    private readonly int[] _requirements;

    public LimitedUpgradableExperienceData(string name, string identifier, int initialExperience, int[] requiredExperiencesEachLevel)
        : base(name, identifier, initialExperience, LastLevel(name, requiredExperiencesEachLevel))
    {
        _requirements = requiredExperiencesEachLevel[..(MaxLevel - 1)];
    }

    protected override int RequiredExperience(int level) => level < MaxLevel ? _requirements[level - 1] : 0;

    private static int LastLevel(string name, int[] requirements)
    {
        var refused = Array.FindIndex(requirements, r => r <= 0);
        if (refused < 0 || refused >= requirements.Length - 1) return Math.Max(1, requirements.Length);
        Log.Error($"The experience '{name}' refused its requirement {requirements[refused]} for level {refused + 1}: a requirement must be above zero, so its levels end there.");
        return refused + 1;
    }
}
