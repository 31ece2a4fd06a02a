/*
 * Follows the chosen language from LocalizationManager to the Localizer and the "locale" entry in
 * TovikDB, and on to the setting switches that show translated text. The manager takes display
 * names such as "Deutsch", while codes such as "de" are stored. Values that must be present at
 * start are written in the callback given to SettingsFixture.Host.
 */
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Game.Tests.VexaGUI.Settings;

public sealed class LanguageTests
{
    [Fact]
    public void Choosing_a_language_stores_it_and_hands_it_to_the_localisation()
    {
        using var host = SettingsFixture.Host();
        Assert.Equal("en", Localizer.SelectedLocale?.Code);
        // Starting in English is only a default and must not be stored as if the player had chosen
        // it.
        Assert.False(TovikDB.Has("locale"));
        var changes = 0;
        LocalizationManager.OnLocaleChange += () => changes++;

        LocalizationManager.SelectLocale("Deutsch");
        Assert.Equal(1, changes);
        Assert.Equal("de", TovikDB.Get("locale", string.Empty));
        Assert.Equal("de", Localizer.SelectedLocale?.Code);
        Assert.True(LocalizationManager.IsSelectedLocale(Localizer.GetLocale("de")!));
        Assert.Equal("Deutsch", LocalizationManager.GetSelectedLocale()?.Name);
    }

    [Fact]
    public void A_stored_language_that_is_no_longer_offered_falls_back_to_the_starting_one()
    {
        // "fr" is not among the offered languages, so the start falls back to "en" and logs the
        // stored code.
        using var host = SettingsFixture.Host(() => TovikDB.Set("locale", "fr"));
        Assert.Equal("en", Localizer.SelectedLocale?.Code);
        Assert.Equal("English", LocalizationManager.GetSelectedLocale()?.Name);
        Assert.True(host.Logged("The stored language 'fr' is not offered"));
    }

    [Fact]
    public void A_language_change_retranslates_every_setting_switch_and_stores_its_choice_again()
    {
        using var host = SettingsFixture.Host(() => TovikDB.Set("frame_rate", "60"));
        var (values, _) = SettingsFixture.Switch<FrameRateSwitch>(valueSwitchFirst: true);
        var shown = new List<string?>();
        values.OnSwitch += (value, _) => shown.Add(value);
        host.Step();
        var changes = 0;
        FrameRateManager.OnChange += () => changes++;
        // Both writes go straight to the store and end at the value it had before, so the switch
        // still has "60" to keep.
        TovikDB.Set("frame_rate", "30");
        TovikDB.Set("frame_rate", "60");

        LocalizationManager.SelectLocale("Deutsch");
        Assert.Equal("60 BpS", shown[^1]);
        Assert.Equal(1, values.CurrentItem);
        // One change in total, counted over the two direct writes and the language change
        // together.
        Assert.Equal(1, changes);
        Assert.Equal("60", TovikDB.Get("frame_rate", string.Empty));
    }

    /// <summary>
    /// Either component may wake first. If the value switch announced its first item before the
    /// stored language was applied, "de" would be overwritten with "en", which is item 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_language_switch_keeps_the_stored_language_whatever_the_wake_order(bool valueSwitchFirst)
    {
        using var host = SettingsFixture.Host(() => TovikDB.Set("locale", "de"));
        var (values, _) = SettingsFixture.Switch<LocaleSwitch>(valueSwitchFirst);
        host.Step(2);
        Assert.Equal("de", TovikDB.Get("locale", string.Empty));
        Assert.Equal(1, values.CurrentItem);

        // A real page change, in contrast to the start-up above, does select the language.
        values.pagination!.SelectPage(0);
        Assert.Equal("en", Localizer.SelectedLocale?.Code);
    }

    [Fact]
    public void Hiding_the_language_menu_while_another_viewport_is_shown_does_nothing()
    {
        using var host = SettingsFixture.Host();
        // The menu's viewport exists but is not the current one, so hiding it must leave the
        // current viewport at null.
        Assert.NotNull(LocalizationManager.localizationViewport);
        Assert.Null(ViewportManager.CurrentViewport);
        LocalizationManager.HideLocalizationCanvas();
        Assert.Null(ViewportManager.CurrentViewport);
    }
}
