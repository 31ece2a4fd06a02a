/*
 * Boots the real content from the initialization scene, switches the locale while screens are
 * already up, and compares the text of their labels with the wording expected for English, German
 * and Turkish. Both theories take the same path: wait for the main menu, set the locale, step the
 * host, read the labels, then press a button to reach the next screen. Buttons are looked up by
 * object name, which has to stay the same in each language, while the checks read the label text.
 */
using _Project;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

public sealed class LocalisedScreensTests
{
    /// <summary>
    /// Columns are the locale code, the texts expected on the main menu and social menu taken
    /// together, and the texts expected on the game mode screen.
    /// </summary>
    public static TheoryData<string, string[], string[]> Languages => new()
    {
        { "en", ["PLAY", "VEHICLE STORE", "GARAGE", "SETTINGS", "Open roads. Your rules.", "VISIT"], ["FREE ROAM", "Game Mode"] },
        { "de", ["SPIELEN", "AUTOHAUS", "GARAGE", "EINSTELLUNGEN", "Offene Straßen. Deine Regeln.", "BESUCHEN"], ["FREIE FAHRT", "Spielmodus"] },
        { "tr", ["OYNA", "ARAÇ MAĞAZASI", "GARAJ", "AYARLAR", "Açık yollar. Senin kuralların.", "ZİYARET ET"], ["SERBEST SÜRÜŞ", "Oyun Modu"] },
    };

    /// <summary>
    /// The two arrays are used differently: the button's caption has to equal one entry of the
    /// first, while the garage has to show each entry of the second.
    /// </summary>
    public static TheoryData<string, string[], string[]> FreeCoinsCaptions => new()
    {
        { "en", ["FREE +250", "AD LOADING"], ["Garage", "Make the car your own", "TEST DRIVE", "BODY PAINT"] },
        { "de", ["GRATIS +250", "WERBUNG LÄDT"], ["Garage", "Mach das Auto zu deinem", "PROBEFAHRT", "LACK"] },
        { "tr", ["BEDAVA +250", "REKLAM YÜKLENİYOR"], ["Garaj", "Arabayı kendine göre yap", "TEST SÜRÜŞÜ", "GÖVDE BOYASI"] },
    };

    [Theory]
    [MemberData(nameof(FreeCoinsCaptions))]
    public void The_free_coins_button_and_the_garage_follow_a_language_chosen_while_they_show(string language, string[] freeCoins, string[] garageTexts)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameFlowContent.InitializationScene;
        });
        // The screen and its viewport are separate conditions, and both have to hold before the
        // menu is read.
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>() && ViewportManager.IsViewportLoaded(), 10f));
        host.Step(1f);

        // The locale changes after the menu has loaded, so labels that already exist have to take
        // the new text.
        Localizer.SelectedLocale = Localizer.GetLocale(language);
        host.Step(0.1f);
        ViewportManager.TryGetScreen<MainMenuScreen>(out var menu);
        var caption = menu!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "FreeCoins").GetComponentInChildren<Label>()!.Text;
        // Either caption passes, because the test does not control whether the button offers its
        // coins or reports an ad loading.
        Assert.Contains(caption, freeCoins);

        // The name stays "GARAGE" in Turkish too, although the label then reads "GARAJ".
        menu.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "GARAGE").Press();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleCustomizationMainScreen>(), 10f));
        host.Step(0.5f);
        ViewportManager.TryGetScreen<VehicleCustomizationMainScreen>(out var garage);
        var shown = Texts(garage!);
        Assert.All(garageTexts, text => Assert.Contains(text, shown));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_main_menu_and_the_game_mode_follow_the_chosen_language_and_keep_their_buttons_names(string language, string[] menuTexts, string[] modeTexts)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameFlowContent.InitializationScene;
        });
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>() && ViewportManager.IsViewportLoaded(), 10f));
        host.Step(1f);

        Localizer.SelectedLocale = Localizer.GetLocale(language);
        host.Step(0.1f);
        ViewportManager.TryGetScreen<MainMenuScreen>(out var menu);
        ViewportManager.TryGetScreen<SocialMediaMenu>(out var social);
        // The two screens' labels are pooled, so an expected text may come from either one.
        var shown = Texts(menu!).Concat(Texts(social!)).ToList();
        Assert.All(menuTexts, text => Assert.Contains(text, shown));
        // Single throws when no button or more than one has the name, so a translated or
        // duplicated name fails here.
        var play = menu!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "PLAY");
        Assert.NotNull(menu.GetComponentsInChildren<Button>(includeInactive: true).SingleOrDefault(b => b.Name == "DAILY REWARD"));

        play.Press();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GameModeScreen>(), 5f));
        host.Step(0.5f);
        ViewportManager.TryGetScreen<GameModeScreen>(out var mode);
        var modeShown = Texts(mode!);
        Assert.All(modeTexts, text => Assert.Contains(text, modeShown));
    }

    /// <summary>
    /// Inactive labels are included, so a text counts as present even when its label is hidden at
    /// that moment.
    /// </summary>
    private static List<string> Texts(UIScreen screen) =>
        screen.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
}
