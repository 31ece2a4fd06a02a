/*
 * Checks how texts are chosen by locale, filled with variables and replaced when missing.
 * HostWithTexts starts a host whose content holds one string table and three locales; the tests
 * then switch Texts.SelectedLocale and read through Texts or a LocalizedString. The selected
 * locale is static state, so a host is created before it is touched.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Texts = Roadhaven.Engine.Localization.Localizer;

namespace Roadhaven.Engine.Tests.Localization;

public sealed class LocalizationTests
{
    /// <summary>
    /// The order of the locales matters: "en" is first, which makes it both the default and the
    /// fallback. "cost" has no Turkish text and "only_en" has English alone.
    /// </summary>
    private static TestHost HostWithTexts(string startupLocale = "") => new(o => o.RegisterContent = () =>
    {
        var table = new StringTable("UI")
            .Set("play", ("en", "Play"), ("de", "Spielen"), ("tr", "Oyna"))
            .Set("cost", ("en", "Cost: {totalCost:N0} coins"), ("de", "Kosten: {totalCost:N0} Münzen"))
            .Set("only_en", ("en", "English only"));
        Resources.Register(new LocalizationSettings
        {
            Locales = { new Locale("en", "English"), new Locale("de", "Deutsch"), new Locale("tr", "Türkçe") },
            Tables = { table },
            StartupLocaleCode = startupLocale,
        });
    });

    /// <summary>
    /// An empty or unknown code ends at the first locale, and a known one is matched without regard
    /// to case.
    /// </summary>
    [Theory]
    [InlineData("", "en")]
    [InlineData("DE", "de")]
    [InlineData("fr", "en")]
    public void The_startup_locale_is_the_configured_one_else_the_first(string startupCode, string expected)
    {
        using var host = HostWithTexts(startupCode);
        Assert.Equal(expected, Texts.SelectedLocale?.Code);
    }

    [Fact]
    public void Selecting_a_locale_raises_the_change_once_and_retranslates_strings()
    {
        using var host = HostWithTexts();
        var play = new LocalizedString("UI", "play");
        var seen = new List<string>();
        // Subscribing delivers the current text at once, which is why "Play" is in the list before
        // any change.
        play.StringChanged += seen.Add;
        var changes = 0;
        Texts.SelectedLocaleChanged += _ => changes++;

        Texts.SelectedLocale = Texts.GetLocale("de")!;
        // Selecting the current locale again raises nothing, so three assignments make two
        // changes.
        Texts.SelectedLocale = Texts.GetLocale("de")!;
        Texts.SelectedLocale = Texts.GetLocale("tr")!;

        Assert.Equal(2, changes);
        Assert.Equal(new[] { "Play", "Spielen", "Oyna" }, seen);
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // the handler is removed.
        play.StringChanged -= seen.Add;
        Texts.SelectedLocale = Texts.GetLocale("en")!;
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Variables_fill_in_with_invariant_numbers()
    {
        using var host = HostWithTexts();
        var cost = new LocalizedString("UI", "cost") { ["totalCost"] = 12500 };
        Assert.Equal("Cost: 12,500 coins", cost.GetLocalizedString());
        Texts.SelectedLocale = Texts.GetLocale("de")!;
        var total = 3f;
        // A function is evaluated when the text is built: 3 times 1000 gives "3,000", with a comma
        // even in German.
        cost["totalCost"] = new Func<object?>(() => total * 1000);
        Assert.Equal("Kosten: 3,000 Münzen", cost.GetLocalizedString());
    }

    /// <summary>
    /// An unknown name keeps its braces, doubled braces become single ones, and an unclosed brace
    /// is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("{a} and {b}", "1 and {b}")]
    [InlineData("{{a}} {a:F2}", "{a} 1.00")]
    [InlineData("open {a", "open {a")]
    public void Templates_fill_known_variables_and_keep_the_rest(string template, string expected)
    {
        Assert.Equal(expected, TextTemplate.Format(template, name => name == "a" ? 1 : null));
    }

    [Fact]
    public void A_missing_text_falls_back_to_the_first_locale_then_the_key_and_is_logged_once()
    {
        using var host = HostWithTexts();
        Texts.SelectedLocale = Texts.GetLocale("tr")!;
        Assert.Equal("English only", Texts.GetString("UI", "only_en"));
        Assert.Equal("nowhere", Texts.GetString("UI", "nowhere"));
        Assert.Equal("nowhere", Texts.GetString("UI", "nowhere"));
        Assert.Equal("x", Texts.GetString("Missing", "x"));
        // The key was asked for twice but may be reported once, so a text drawn every frame cannot
        // flood the log.
        Assert.Single(host.Logs, l => l.Message.Contains("'nowhere'", StringComparison.Ordinal));
        Assert.True(host.Logged("There is no string table 'Missing'"));
    }

    [Fact]
    public void Upper_casing_and_numbers_ignore_the_locale()
    {
        using var host = HostWithTexts();
        Texts.SelectedLocale = Texts.GetLocale("tr")!;
        // Turkish casing rules would turn "i" into a dotted capital, and Turkish number format
        // would swap comma and point.
        Assert.Equal("MISSION", Texts.ToUpper("mission"));
        Assert.Equal("1,234.50", Texts.FormatNumber(1234.5, "N2"));
    }

    [Fact]
    public void Without_settings_texts_show_their_keys()
    {
        using var host = new TestHost();
        Assert.Null(Texts.SelectedLocale);
        Assert.Equal("play", Texts.GetString("UI", "play"));
        Assert.True(host.Logged("No localisation settings are registered"));
    }
}
