/*
 * Builds screens from their templates with English selected, switches the locale and compares the
 * label texts. Each case names a template in s_screens, a language and some texts that must
 * appear. The screen is built once and never rebuilt, so new texts can only come from labels that
 * react to the change. Finally English is selected again and the full list of texts must equal the
 * first one.
 */
using Roadhaven.Content.Online;
using Roadhaven.Content.Screens;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

/// <summary>Screens built once in English show German or Turkish after the player picks it, and back again.</summary>
public sealed class TranslatedScreensTests
{
    /// <summary>
    /// The names are the keys used by Cases, and each must occur once, since the lookup uses
    /// Single. Templates are kept as functions so that a screen's template is made only when its
    /// test has a host running.
    /// </summary>
    private static readonly (string Screen, Func<ObjectTemplate> Template)[] s_screens =
    [
        ("lobby", OnlineScreens.Lobby),
        ("map choice", OnlineScreens.MapSelection),
        ("driving pads", HudScreenTemplates.VehicleInput),
        ("in-game bar", HudScreenTemplates.InGame),
        ("main menu", MainMenuScreenTemplate.Create),
    ];

    /// <summary>
    /// The expected texts are a selection in no particular order; other labels on the screen are
    /// not reported.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "lobby", "en", ["Online", "Join friends or drive with strangers", "QUICK JOIN", "CODE", "PUBLIC LOBBY", "PRIVATE LOBBY", "LEAVE ONLINE"] },
        { "lobby", "de", ["Fahr mit Freunden oder mit Fremden", "SCHNELL BEITRETEN", "BEITRETEN", "ÖFFENTLICHE LOBBY", "ONLINE VERLASSEN"] },
        { "lobby", "tr", ["Çevrimiçi", "HIZLI KATIL", "KOD", "AÇIK LOBİ", "ÖZEL LOBİ", "ÇEVRİMİÇİDEN ÇIK"] },
        { "map choice", "de", ["Lobby-Karte", "STADT", "LAND", "ERÖFFNEN"] },
        { "map choice", "tr", ["Lobi Haritası", "ŞEHİR", "KIRSAL", "OLUŞTUR"] },
        { "driving pads", "de", ["BREMSE", "GAS", "<  NEIGEN  >"] },
        { "driving pads", "tr", ["FREN", "GAZ", "<  EĞ  >"] },
        { "in-game bar", "tr", ["LOBİ", "TELEFON", "GANİMET KUTULARI"] },
        { "main menu", "tr", ["ÇEVRİMİÇİ", "OYNA"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_shows_the_chosen_language_once_it_is_picked_and_english_again_after(string screen, string language, string[] expected)
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        Localizer.SelectedLocale = Localizer.GetLocale("en");
        var root = EngineObject.Instantiate(s_screens.Single(s => s.Screen == screen).Template());
        // Parts that show only in some states (the tilt pad, the lobby code box) are shown, so each of their texts is checked too.
        foreach (var part in root.GetComponentsInChildren<Transform>(includeInactive: true)) part.SceneObject.SetActive(true);
        host.Step();
        var english = Texts(root);

        Localizer.SelectedLocale = Localizer.GetLocale(language);
        host.Step();
        var shown = Texts(root);
        Assert.All(expected, text => Assert.Contains(text, shown));

        Localizer.SelectedLocale = Localizer.GetLocale("en");
        host.Step();
        // Lists are compared in order and in full, so even a label missing from the expected texts
        // fails if it does not return to English.
        Assert.Equal(english, Texts(root));
    }

    private static List<string> Texts(SceneObject root) =>
        root.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
}
