/*
 * Drives the settings screen and the language menu on the offline content, through the same
 * controls a player would press. Each test creates a host, seeds stored or currency values if it
 * needs them, loads the screen or its scene, and steps the host so that loading can finish. It
 * then looks controls up by object name, presses or moves them, and checks the effect in the
 * database, the quality settings, the mixer or the labels. Seeding comes before the load because
 * the controls are expected to show those values once the screen is up.
 */
using Orvanta.AudioSystem;
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Quality;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Settings;

using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.VexaGUI.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Single throws when no component or more than one has the name, so a missing control or a
    /// leftover copy of a screen fails the test at the lookup.
    /// </summary>
    private static T Find<T>(string objectName) where T : Component =>
        EngineObject.FindAll<T>().Single(c => c.SceneObject.Name == objectName);

    /// <summary>
    /// Both screens name their heading "Title", so this works while just one such label is found;
    /// the steps after each screen change let the previous one go.
    /// </summary>
    private static string TitleText() => Find<Label>("Title").Text;

    [Fact]
    public void The_settings_screen_changes_settings_at_once_and_follows_the_language()
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        host.Step(3);
        Assert.True(ViewportManager.IsScreenLoaded<SettingsScreen>());
        Assert.Equal("Settings", TitleText());
        var quality = Find<MultiSwitch>("qualitySwitch");
        Assert.Equal("High", quality.valueText!.Text);
        Assert.Equal(60, QualitySettings.TargetFrameRate);

        // From "High" one press back reaches level 1. The database receives the key "medium", not
        // the index.
        quality.previousButton!.Press();
        Assert.Equal(1, QualitySettings.CurrentLevel);
        Assert.Equal("medium", TovikDB.Get("quality_level", string.Empty));
        // Moves on from the 60 asserted above to the next option, whose target frame rate is 0.
        Find<MultiSwitch>("frame_rateSwitch").nextButton!.Press();
        Assert.Equal(0, QualitySettings.TargetFrameRate);

        Find<Button>("LanguageButton").Press();
        host.Step(3);
        Assert.True(ViewportManager.IsScreenLoaded<LocalizationMenuScreen>());
        Find<Button>("Türkçe").Press();
        // No step separates the press from these checks: the locale and the heading of the open
        // menu must change within the press itself.
        Assert.Equal("tr", Localizer.SelectedLocale?.Code);
        Assert.Equal("Dilini seç", TitleText());
        Find<Button>("CloseButton").Press();
        host.Step(3);
        Assert.True(ViewportManager.IsScreenLoaded<SettingsScreen>());
        Assert.Equal("Ayarlar", TitleText());
        // The level picked before the language change is kept and now shown in Turkish.
        Assert.Equal("Orta", Find<MultiSwitch>("qualitySwitch").valueText!.Text);
        Assert.Equal("Türkçe", Find<Label>("Name").Text);
    }

    [Fact]
    public void No_control_of_the_settings_or_the_language_screen_lies_under_the_menu_banner()
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        host.Step(3);
        BannerClearance.AssertNoButtonUnderIt();
        Find<Button>("LanguageButton").Press();
        host.Step(3);
        Assert.True(ViewportManager.IsScreenLoaded<LocalizationMenuScreen>());
        // Repeated after the language menu has opened, so that the layout of both screens is
        // checked.
        BannerClearance.AssertNoButtonUnderIt();
    }

    /// <summary>
    /// Each row ties together the three names of one volume: the slider's object, its database key
    /// and its mixer parameter.
    /// </summary>
    [Theory]
    [InlineData("master_volumeSlider", "master_volume", AudioContent.MasterVolumeParameter)]
    [InlineData("music_volumeSlider", "music_volume", AudioContent.MusicVolumeParameter)]
    [InlineData("effects_volumeSlider", "effects_volume", AudioContent.EffectsVolumeParameter)]
    public void A_volume_slider_sets_the_mixer_and_is_stored(string sliderName, string key, string parameter)
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        // Stored before the screen exists, so that the slider has a value to pick up when it
        // loads.
        TovikDB.Set(key, 0.5f);
        // Adds a volume manager when the content has not already produced one, which avoids having
        // two.
        if (EngineObject.FindFirst<AudioVolumeManager>() is null) EngineObject.Instantiate(AudioContent.VolumeManagerTemplate);
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        host.Step(3);
        var slider = Find<Slider>(sliderName);
        Assert.Equal(0.5f, slider.Value, 3);

        slider.Value = 0.1f;
        // The fallback of 1 differs from 0.1, so a value that was never stored fails here.
        Assert.Equal(0.1f, TovikDB.Get(key, 1f), 3);
        Assert.True(AudioContent.MainMixer.GetFloat(parameter, out var decibels));
        // A linear 0.1 is 20 × log10(0.1) = -20 dB, so this pins the logarithmic conversion
        // between slider and mixer.
        Assert.Equal(-20f, decibels, 2);
    }

    [Fact]
    public void The_settings_scene_opens_the_settings_screen_over_the_showcase()
    {
        using var host = new TestHost(o =>
        {
            // Unlike the other tests, this one loads no viewport itself: starting in the settings
            // scene has to bring up the screen and the showcase scene.
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = SettingsScene.Name;
        });
        host.Step(5);
        Assert.True(ViewportManager.IsScreenLoaded<SettingsScreen>());
        Assert.NotNull(Scenes.GetSceneByName("Showcase"));
        UISystem.Refresh();
        Assert.NotEmpty(UISystem.RaycastAll(new System.Numerics.Vector2(640f, 360f)));

        // Keyboard and gamepad are held together, while nothing drives the look input, hence
        // "still" below.
        InputSystem.Keyboard.SetKey(Key.W, true);
        InputSystem.Gamepad.Button("buttonSouth")!.SetValue(1f);
        // The button stays down over both steps, yet the panel must report a single press.
        host.Step(2);
        var line = EngineObject.FindFirst<InputCheckPanel>()!.label!.Text;
        Assert.Contains("Move: forward", line);
        Assert.Contains("Look: still", line);
        Assert.Contains("Button: held, pressed once", line);
    }

    /// <summary>
    /// The price is 5000 coins: 4000 falls short and stays untouched, while 6000 pays and leaves
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(4000f, false)]
    [InlineData(6000f, true)]
    public void The_remove_ads_button_sets_ads_removed_only_when_paid(float coins, bool removed)
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        CurrencyContent.Coins.SetValue(coins);
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        host.Step(3);
        var button = Find<Button>("RemoveAdsButton");
        // The badge starts inactive and is reached through the button's parent, so the two must
        // remain siblings for this lookup to work.
        var badge = button.Transform.Parent!.Children.Single(c => c.SceneObject.Name == "AdsRemoved").SceneObject;
        Assert.False(badge.ActiveSelf);
        button.Press();
        host.Step();

        Assert.Equal(removed, Orvanta.Monetization.MonetizationSettings.IsAdRemoved());
        Assert.Equal(removed, TovikDB.Get("ad_removed", false));
        Assert.Equal(removed ? coins - 5000f : coins, CurrencyContent.Coins.GetValue());
        // Button and badge swap: after the press one of them is active, whichever way the purchase
        // went.
        Assert.Equal(!removed, button.SceneObject.ActiveSelf);
        Assert.Equal(removed, badge.ActiveSelf);
    }
}
