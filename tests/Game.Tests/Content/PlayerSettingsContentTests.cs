/*
 * Checks that the quality options, the table of quality levels and the stored player choices
 * agree. Host registers the content and then runs an optional action, which the theory uses to
 * store choices before the settings are inspected. One test covers an empty store, the other the
 * values that an existing store may hold.
 */
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;

namespace Roadhaven.Game.Tests.Content;

public sealed class PlayerSettingsContentTests
{
    /// <summary>
    /// The action runs inside the host's registration callback, after the content has registered,
    /// so the stored values are written before the constructor returns to the test.
    /// </summary>
    private static TestHost Host(Action? before = null) => new(o => o.RegisterContent = () =>
    {
        RoadhavenContent.Register();
        before?.Invoke();
    });

    [Fact]
    public void Every_quality_option_names_a_level_of_the_table_and_with_nothing_stored_the_marked_level_applies()
    {
        using var host = Host();
        // Compares the order as well as the keys, so options and levels have to be listed in the
        // same sequence.
        Assert.Equal(QualitySettings.Levels.Select(l => l.Key), QualityLevelManager.GetOptionKeys());
        // Fails unless exactly one level is marked as the default.
        var marked = Assert.Single(QualitySettings.Levels, l => l.IsDefault);
        Assert.Equal(marked.Key, QualityLevelManager.GetInitialOption()!.Key);
        Assert.Same(marked, QualitySettings.Levels[QualitySettings.CurrentLevel]);
        Assert.Equal(1f, QualitySettings.RenderScale);
        // Falling back to the default must not write it to the store as if the player had chosen
        // it.
        Assert.False(TovikDB.Has("quality_level"));
    }

    /// <summary>
    /// The render scale is stored as a percentage in text and applied as a factor, so "75" becomes
    /// 0.75. The keys and texts have to stay readable for existing saves.
    /// </summary>
    [Theory]
    [InlineData("low", 0, "LowPipeline", "50", 0.5f)]
    [InlineData("medium", 1, "MediumPipeline", "75", 0.75f)]
    [InlineData("high", 2, "HighPipeline", "100", 1f)]
    public void A_choice_stored_by_an_earlier_build_selects_the_same_level_and_scale(string quality, int level, string pipeline, string scale, float value)
    {
        using var host = Host(() =>
        {
            TovikDB.Set("quality_level", quality);
            TovikDB.Set("render_scale", scale);
        });
        Assert.Equal(level, QualitySettings.CurrentLevel);
        Assert.Equal(pipeline, QualitySettings.RenderPipeline.Name);
        Assert.Equal(value, QualitySettings.RenderScale);
    }
}
