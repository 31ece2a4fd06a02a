/*
 * Checks how experience assets store points, turn them into levels and refuse bad input. Each test
 * opens a TestHost, builds an asset from a name, a save key and its rules, drives it through
 * AddExperience or the level calls, then reads back level, experience and progress. The save key
 * ties assets to stored state, so a second asset with the same key picks up where the first left
 * off. The two data tables hold the level arithmetic for listed and for rule-made requirements.
 */
using Orvanta.ExperienceSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.ExperienceSystem;

public sealed class ExperienceTests
{
    [Fact]
    public void Limited_experience_adds_without_a_cap_and_reads_its_initial_value_until_saved()
    {
        using var host = new TestHost();
        var data = new LimitedExperienceData("Limited", "limited_xp", 90, 100);
        Assert.Equal(90, data.GetExperience());
        // Reading returns the initial value without writing it, so the key is still absent here.
        Assert.False(TovikDB.Has("limited_xp"));
        data.AddExperience(30);
        Assert.Equal(120, data.GetExperience());
        // Progress is 120 / 100 and the remainder 100 - 120, so neither is clamped once the limit
        // is passed.
        Assert.Equal(1.2f, data.GetProgress(), 4);
        Assert.Equal(-20, data.GetRequiredExperience());
    }

    /// <summary>
    /// Each level-up subtracts that level's requirement and keeps the rest: 60 + 290 = 350, less
    /// 100 and 200, leaves 50 at level 3.
    /// </summary>
    public static TheoryData<int[], int, int, int, int> ListedLevels => new()
    {
        // requirements, start experience, added, level after, experience after
        { new[] { 100, 200, 300 }, 0, 50, 1, 50 },
        { new[] { 100, 200, 300 }, 0, 100, 2, 0 },
        { new[] { 100, 200, 300 }, 60, 290, 3, 50 },
        // At the last level the surplus is only stored.
        { new[] { 100, 200, 300 }, 0, 5000, 3, 4700 },
        // A refused requirement ends the levels at its own level.
        { new[] { 100, 0, 300 }, 0, 5000, 2, 4900 },
        { new[] { -5 }, 0, 40, 1, 40 },
    };

    [Theory]
    [MemberData(nameof(ListedLevels))]
    public void Listed_levels_carry_surplus_over_and_stop_at_the_last(int[] requirements, int start, int added, int level, int experience)
    {
        using var host = new TestHost();
        var data = new LimitedUpgradableExperienceData("Listed", "listed_xp", start, requirements);
        data.AddExperience(added);
        Assert.Equal(level, data.GetLevel());
        Assert.Equal(experience, data.GetExperience());
        // Levels count from 1, hence the level - 1 index. At the last level the requirement reads
        // int.MaxValue, whatever the list holds there.
        Assert.Equal(data.IsMaxLevel() ? int.MaxValue : requirements[level - 1], data.CalculateMaxExperience());
    }

    /// <summary>
    /// Increment adds the first requirement again at each level (100, 200, 300), while Percent
    /// grows the previous one (100, 150, 225 at 50 percent). With -100 percent the second
    /// requirement is 0, so 1000 - 10 = 990 stays at level 2.
    /// </summary>
    public static TheoryData<IncreaseType, int, int, int, int, int> RuleLevels => new()
    {
        // rule, first requirement, increase, added, level after, experience after
        { IncreaseType.Increment, 100, 0, 100 + 200 + 50, 3, 50 },
        { IncreaseType.Percent, 100, 50, 100 + 150 + 225 + 10, 4, 10 },
        // The level cap (5) holds however much is added.
        { IncreaseType.Increment, 10, 0, int.MaxValue, 5, int.MaxValue - (10 + 20 + 30 + 40) },
        // A shrinking percentage reaches a requirement of zero: that level is the last, and the loop ends.
        { IncreaseType.Percent, 10, -100, 1000, 2, 990 },
        // A first requirement of zero is refused: no level-up ever.
        { IncreaseType.Increment, 0, 0, 1000, 1, 1000 },
    };

    [Theory]
    [MemberData(nameof(RuleLevels))]
    public void Rule_levels_grow_their_requirement_and_stop_at_the_cap(IncreaseType rule, int first, int increase, int added, int level, int experience)
    {
        using var host = new TestHost();
        var data = new LimitlessUpgradableExperienceData("Rule", "rule_xp", 0, new UpgradeSettings(first, rule, increase), maxLevel: 5);
        data.AddExperience(added);
        Assert.Equal(level, data.GetLevel());
        Assert.Equal(experience, data.GetExperience());
    }

    [Fact]
    public void Refused_requirements_are_logged_when_the_asset_is_made()
    {
        using var host = new TestHost();
        _ = new LimitedUpgradableExperienceData("Listed", "listed_xp", 0, [100, 0, 300]);
        _ = new LimitlessUpgradableExperienceData("Rule", "rule_xp", 0, new UpgradeSettings(-1, IncreaseType.Increment, 0));
        // One error per asset is expected: the first has a 0 in its list, the second starts from
        // -1.
        Assert.Equal(2, host.Logs.Count(l => l.Level == LogLevel.Error && l.Message.Contains("refused its", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void An_identifier_that_cannot_be_a_save_key_is_refused_and_nothing_is_written(string identifier)
    {
        using var host = new TestHost();
        var data = new LimitlessUpgradableExperienceData("Bad", identifier, 7, new UpgradeSettings(10, IncreaseType.Increment, 0));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("refused a save key", StringComparison.Ordinal));
        var changes = 0;
        data.OnExperienceChanged += () => changes++;
        data.AddExperience(25);
        // The change event is still raised once, although the value read afterwards is the initial
        // 7.
        Assert.Equal(1, changes);
        Assert.Equal(7, data.GetExperience());
        Assert.Equal(1, data.GetLevel());
        // Subfolders are searched too, because a key with a separator could otherwise end up in
        // one.
        Assert.Empty(Directory.EnumerateFiles(Application.PersistentDataPath, "*" + TovikDB.FILE_EXTENSION, SearchOption.AllDirectories));
    }

    [Fact]
    public void Level_and_experience_survive_a_new_asset_with_the_same_identifier()
    {
        using var host = new TestHost();
        new LimitedUpgradableExperienceData("A", "shared_xp", 0, [100, 200, 300]).AddExperience(130);
        var again = new LimitedUpgradableExperienceData("A", "shared_xp", 0, [100, 200, 300]);
        Assert.Equal(2, again.GetLevel());
        Assert.Equal(30, again.GetExperience());
        // 30 of the 200 that level 2 requires; progress counts within the current level, not over
        // the total of 130.
        Assert.Equal(0.15f, again.GetProgress(), 4);
        again.LevelDown();
        Assert.Equal(1, again.GetLevel());
        again.LevelUp();
        again.LevelUp();
        // The third call starts at level 3, the last of the list, and must leave it there.
        again.LevelUp();
        Assert.Equal(3, again.GetLevel());
    }
}
