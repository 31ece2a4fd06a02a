/*
 * Checks how quality levels are chosen, changed and validated, and how the render scale is kept.
 * Levels starts a host whose content registration adds a table with the given levels; a plain
 * TestHost has no table and shows the built-in fallback. The settings are static and read that
 * table, so the host must exist before they are used and stay alive during the test. Levels are
 * addressed by key when set and by position in the table when read back.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;

namespace Roadhaven.Engine.Tests.Quality;

public sealed class QualitySettingsTests
{
    /// <summary>
    /// Registers the table through the host's startup callback. The order of the arguments becomes
    /// the order of the levels, and so their indices.
    /// </summary>
    private static TestHost Levels(params QualityLevelDefinition[] levels) => new(o => o.RegisterContent = () =>
    {
        var table = new QualityLevelTable();
        table.Levels.AddRange(levels);
        Resources.Register(table);
    });

    /// <summary>
    /// The marked level is neither first nor last, so a test can tell "the default" from "index 0".
    /// Low also differs in its pipeline values, which shows whether a switch took effect.
    /// </summary>
    private static TestHost ThreeLevels() => Levels(
        new QualityLevelDefinition("low", new RenderPipelineAsset("Low") { DrawDistance = 100f, MaxLights = 1, SmoothTextures = false }),
        new QualityLevelDefinition("medium", new RenderPipelineAsset("Medium")) { IsDefault = true },
        new QualityLevelDefinition("high", new RenderPipelineAsset("High")));

    [Fact]
    public void The_marked_level_is_current_first_and_a_change_by_key_reports_the_previous_and_the_new_level_once()
    {
        using var host = ThreeLevels();
        Assert.Equal(1, QualitySettings.CurrentLevel);
        Assert.Equal("medium", QualitySettings.DefaultLevel.Key);
        var changes = new List<(int, int)>();
        QualitySettings.ActiveQualityLevelChanged += (previous, current) => changes.Add((previous, current));
        QualitySettings.SetQualityLevel("low");
        // Setting the level that is already current must not raise the event again, so the list
        // holds only (1, 0): from medium to low.
        QualitySettings.SetQualityLevel("low");
        Assert.Equal(new[] { (1, 0) }, changes);
        Assert.Equal("Low", QualitySettings.RenderPipeline.Name);
        Assert.Equal(1, QualitySettings.RenderPipeline.MaxLights);
    }

    /// <summary>
    /// "Low" is the name of a pipeline asset, and as a key it differs from "low" only in case, so
    /// keys are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("ultra")]
    [InlineData("Low")]
    [InlineData("")]
    public void A_key_no_level_has_is_logged_and_ignored(string key)
    {
        using var host = ThreeLevels();
        QualitySettings.SetQualityLevel(key);
        Assert.Equal(1, QualitySettings.CurrentLevel);
        Assert.True(host.Logged($"There is no quality level '{key}'; the quality stays at 'medium'", LogLevel.Warning));
    }

    [Fact]
    public void Without_a_marked_level_the_lowest_is_the_default()
    {
        using var host = Levels(new QualityLevelDefinition("low", new RenderPipelineAsset("Low")), new QualityLevelDefinition("high", new RenderPipelineAsset("High")));
        Assert.Equal("low", QualitySettings.DefaultLevel.Key);
        // Lowest means first in the table, index 0.
        Assert.Equal(0, QualitySettings.CurrentLevel);
    }

    [Fact]
    public void A_table_with_two_defaults_or_a_key_twice_is_refused()
    {
        // The table is not checked when the host starts: building the host succeeds, and the
        // exception comes from the first read of the settings. The message has to name both
        // offending keys.
        using (Levels(
            new QualityLevelDefinition("low", new RenderPipelineAsset("Low")) { IsDefault = true },
            new QualityLevelDefinition("high", new RenderPipelineAsset("High")) { IsDefault = true }))
            Assert.Contains("'low', 'high'", Assert.Throws<InvalidOperationException>(() => QualitySettings.CurrentLevel).Message);
        // The two pipelines are different, so it is the repeated key alone that makes the table
        // invalid.
        using (Levels(new QualityLevelDefinition("low", new RenderPipelineAsset("Low")), new QualityLevelDefinition("low", new RenderPipelineAsset("Other"))))
            Assert.Contains("'low'", Assert.Throws<InvalidOperationException>(() => QualitySettings.Levels).Message);
    }

    /// <summary>
    /// The scale is held between 0.1 and 2: 0 is raised to 0.1 and 5 is lowered to 2. NaN compares
    /// as neither too small nor too large, so clamping alone would not catch it; it ends up as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0.1f)]
    [InlineData(5f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void Render_scales_stay_in_range(float asked, float kept)
    {
        using var host = new TestHost();
        QualitySettings.RenderScale = asked;
        Assert.Equal(kept, QualitySettings.RenderScale);
    }

    [Fact]
    public void The_render_scale_holds_for_every_level()
    {
        using var host = ThreeLevels();
        // Set while medium is current and read again under high, so the scale cannot be stored
        // with a level.
        QualitySettings.RenderScale = 0.75f;
        QualitySettings.SetQualityLevel("high");
        Assert.Equal(0.75f, QualitySettings.RenderScale);
    }

    [Fact]
    public void Without_a_table_there_is_one_default_level_at_full_scale_and_the_host_keeps_its_frame_rate()
    {
        using var host = new TestHost();
        // Single also checks the count: exactly one level, not merely one of that name.
        Assert.Equal("Default", Assert.Single(QualitySettings.Levels).Key);
        Assert.Equal(0, QualitySettings.CurrentLevel);
        Assert.Equal(1f, QualitySettings.RenderScale);
        Assert.Equal(QualitySettings.HostDefaultFrameRate, QualitySettings.TargetFrameRate);
    }
}
