using Orvanta.Utilities;
using Roadhaven.Engine.Hosting;

namespace Orvanta.ExperienceSystem;

/// <summary>
/// Levels whose requirement grows by a rule, up to a level cap. A first requirement of zero or less is refused when
/// the asset is made, with a log line: it then never levels up. A level whose computed requirement is zero or less
/// (a shrinking percentage) is the last.
/// </summary>
public sealed class LimitlessUpgradableExperienceData : UpgradableExperienceData
{
    public const int DefaultMaxLevel = 100;

    public LimitlessUpgradableExperienceData(string name, string identifier, int initialExperience, UpgradeSettings upgradeSettings, int maxLevel = DefaultMaxLevel)
        : base(name, identifier, initialExperience, maxLevel)
    {
        this.upgradeSettings = upgradeSettings;
        if (upgradeSettings.InitialRequiredExperience <= 0)
            Log.Error($"The experience '{name}' refused its first requirement {upgradeSettings.InitialRequiredExperience}: it must be above zero, so it never levels up.");
    }

    public readonly UpgradeSettings upgradeSettings;

    protected override int RequiredExperience(int level)
    {
        var first = upgradeSettings.InitialRequiredExperience;
        if (first <= 0) return 0;
        var required = upgradeSettings.IncreaseType switch
        {
            IncreaseType.Increment => (double)first * level,
            IncreaseType.Percent => first * Math.Pow(1.0 + upgradeSettings.IncreaseValue / 100.0, level - 1),
            _ => first,
        };
        return required >= int.MaxValue ? int.MaxValue : ((float)required).ToInt();
    }
}
