/*
 * Tests the stored player settings: frame rate, quality level, render scale and vehicle pedal
 * layout. Each manager offers keyed options, keeps the chosen key in TovikDB and falls back to an
 * initial option when the key is missing or unknown. Setting the current option stores it and
 * raises a change, which appliers pass on to QualitySettings and which switches and layout groups
 * follow. SettingsFixture.Host starts all this, with an optional callback to fill the store first.
 */
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Quality;

namespace Roadhaven.Game.Tests.VexaGUI.Settings;

public sealed class PlayerSettingsTests
{
    [Fact]
    public void With_nothing_stored_the_initial_option_applies_and_nothing_is_written()
    {
        using var host = SettingsFixture.Host();
        Assert.Equal("30", FrameRateManager.CurrentFrameRate?.Key);
        Assert.Equal(30, QualitySettings.TargetFrameRate);
        Assert.Equal(2, QualitySettings.CurrentLevel);
        // Reading the defaults must not store them, so a player who never chose has no entry.
        Assert.False(TovikDB.Has("frame_rate"));
        Assert.False(TovikDB.Has("quality_level"));
        Assert.Equal(new[] { "30", "60" }, FrameRateManager.GetOptionKeys());
        Assert.Same(FrameRateManager.GetOption("60"), FrameRateManager.GetOptions()[1]);
    }

    [Fact]
    public void A_stale_key_reads_as_the_initial_option_and_the_opened_switch_writes_it_back()
    {
        // "144" matches no option, so reads give "30" while the stored text stays as it is.
        using var host = SettingsFixture.Host(() => TovikDB.Set("frame_rate", "144"));
        Assert.Equal("30", FrameRateManager.CurrentFrameRate?.Key);
        Assert.Equal("144", TovikDB.Get("frame_rate", string.Empty));

        // Opening the switch makes it settle on the option it shows, and that choice replaces the
        // stale key in the store.
        SettingsFixture.Switch<FrameRateSwitch>(valueSwitchFirst: true);
        host.Step();
        Assert.Equal("30", TovikDB.Get("frame_rate", string.Empty));
    }

    [Fact]
    public void Choosing_an_option_stores_it_raises_the_change_and_the_applier_follows()
    {
        using var host = SettingsFixture.Host();
        var changes = 0;
        FrameRateManager.OnChange += () => changes++;
        FrameRateManager.CurrentFrameRate = FrameRateManager.GetOption("60");
        Assert.Equal(1, changes);
        Assert.Equal("60", TovikDB.Get("frame_rate", string.Empty));
        // The new rate is in force without a step, so it is applied during the assignment itself.
        Assert.Equal(60, QualitySettings.TargetFrameRate);
    }

    /// <summary>
    /// "60" is item 1. If the wake order let the switch announce item 0 first, the stored choice
    /// would turn into "30".
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_shows_the_stored_choice_whatever_the_wake_order(bool valueSwitchFirst)
    {
        using var host = SettingsFixture.Host(() => TovikDB.Set("frame_rate", "60"));
        var (values, _) = SettingsFixture.Switch<FrameRateSwitch>(valueSwitchFirst);
        host.Step(2);
        Assert.Equal("60", TovikDB.Get("frame_rate", string.Empty));
        Assert.Equal(1, values.CurrentItem);
        Assert.Equal(60, QualitySettings.TargetFrameRate);
    }

    [Fact]
    public void Switching_the_value_switch_makes_that_option_current()
    {
        using var host = SettingsFixture.Host();
        var (values, _) = SettingsFixture.Switch<QualityLevelSwitch>(valueSwitchFirst: true);
        host.Step();
        // Page 0 is "low", which is quality level 0; the host started at level 2, so the change is
        // visible.
        values.pagination!.SelectPage(0);
        Assert.Equal("low", TovikDB.Get("quality_level", string.Empty));
        Assert.Equal(0, QualitySettings.CurrentLevel);
    }

    [Fact]
    public void The_render_scale_is_a_quality_setting_that_outlasts_a_quality_change_and_leaves_the_pipelines_alone()
    {
        using var host = SettingsFixture.Host();
        // Writes the public properties of every level's pipeline into one string, so comparing two
        // strings shows whether any printed value has changed.
        static string Pipelines() => string.Join(" | ", QualitySettings.Levels.Select(l => string.Join(" ",
            typeof(RenderPipelineAsset).GetProperties().Select(p => $"{p.Name}={p.GetValue(l.RenderPipeline)}"))));
        var before = Pipelines();

        RenderScaleManager.CurrentRenderScale = RenderScaleManager.GetOption("three_quarters");
        Assert.Equal(0.75f, QualitySettings.RenderScale);
        // The quality level changes after the scale on purpose: moving to level 0 must not reset
        // the 0.75.
        QualityLevelManager.CurrentQualityLevel = QualityLevelManager.GetOption("low");
        Assert.Equal(0, QualitySettings.CurrentLevel);
        Assert.Equal(0.75f, QualitySettings.RenderScale);
        Assert.Equal(before, Pipelines());
    }

    [Fact]
    public void Settings_survive_a_restart()
    {
        // A unique folder keeps runs apart and lets both hosts below share one store.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed at the end of this block, before the second one opens the
            // same folder, which is what makes this a restart.
            using (SettingsFixture.Host(dataFolder: folder))
            {
                QualityLevelManager.CurrentQualityLevel = QualityLevelManager.GetOption("low");
                RenderScaleManager.CurrentRenderScale = RenderScaleManager.GetOption("three_quarters");
                LocalizationManager.SelectLocale("Deutsch");
            }
            using (SettingsFixture.Host(dataFolder: folder))
            {
                // These values differ from the defaults of level 2 and "en", so they can only come
                // from the folder.
                Assert.Equal(0, QualitySettings.CurrentLevel);
                Assert.Equal(0.75f, QualitySettings.RenderScale);
                Assert.Equal("de", Localizer.SelectedLocale?.Code);
            }
        }
        finally
        {
            // Runs even when an assertion fails, and after the hosts have been disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_layout_group_shows_only_the_chosen_layout()
    {
        using var host = SettingsFixture.Host();
        var buttons = new SceneObject("Buttons");
        var gradual = new SceneObject("Gradual");
        new SceneObject("Pedals").AddComponent<VehiclePedalTypeGroup>(g => g.pedals =
        [
            new VehicleLayoutItem { type = "buttons", gameObject = buttons },
            new VehicleLayoutItem { type = "gradual", gameObject = gradual },
        ]);
        // With nothing stored the gradual layout is the initial one, and the group applies it as
        // soon as it is added, without a step.
        Assert.True(gradual.ActiveSelf);
        Assert.False(buttons.ActiveSelf);
        // The group matches the new key against each item's type and switches both objects during
        // the assignment.
        VehiclePedalTypeManager.CurrentType = VehiclePedalTypeManager.GetType("buttons");
        Assert.True(buttons.ActiveSelf);
        Assert.False(gradual.ActiveSelf);
    }
}
