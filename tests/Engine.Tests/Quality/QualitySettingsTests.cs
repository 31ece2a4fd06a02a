using Roadhaven.Engine;

namespace Roadhaven.Engine.Tests.Quality;

public sealed class QualitySettingsTests
{
    private static TestHost ThreeLevels() => new(o => o.RegisterContent = () => Resources.Register(new QualityLevelTable
    {
        Levels =
        {
            new QualityLevelDefinition("Low", new RenderPipelineAsset("Low") { DrawDistance = 100f, MaxLights = 1, SmoothTextures = false }),
            new QualityLevelDefinition("Medium", new RenderPipelineAsset("Medium")),
            new QualityLevelDefinition("High", new RenderPipelineAsset("High")),
        },
        DefaultLevel = 2,
    }));

    [Fact]
    public void A_level_change_reports_the_previous_and_the_new_level_once()
    {
        using var host = ThreeLevels();
        Assert.Equal(2, QualitySettings.CurrentLevel);
        var changes = new List<(int, int)>();
        QualitySettings.ActiveQualityLevelChanged += (previous, current) => changes.Add((previous, current));
        QualitySettings.SetQualityLevel(0);
        QualitySettings.SetQualityLevel(0);
        Assert.Equal(new[] { (2, 0) }, changes);
        Assert.Equal("Low", QualitySettings.RenderPipeline.Name);
        Assert.Equal(1, QualitySettings.RenderPipeline.MaxLights);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_level_that_does_not_exist_is_logged_and_ignored(int level)
    {
        using var host = ThreeLevels();
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(2, QualitySettings.CurrentLevel);
        Assert.True(host.Logged($"There is no quality level {level}", LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0.1f)]
    [InlineData(5f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void Render_scales_stay_in_range(float asked, float kept)
    {
        Assert.Equal(kept, new RenderPipelineAsset("Pipeline") { RenderScale = asked }.RenderScale);
    }

    [Fact]
    public void Without_a_table_there_is_one_default_level_and_the_host_keeps_its_frame_rate()
    {
        using var host = new TestHost();
        Assert.Single(QualitySettings.Levels);
        Assert.Equal(1f, QualitySettings.RenderPipeline.RenderScale);
        Assert.Equal(QualitySettings.HostDefaultFrameRate, QualitySettings.TargetFrameRate);
    }
}
