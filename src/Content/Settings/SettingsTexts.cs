/*
 * Holds the settings texts in three languages, creates the locales and registers both as the
 * localisation settings. Register draws the flags, builds the locales, copies the text rows into a
 * string table and hands everything to the resource registry. Other content depends on this having
 * run: the locale properties are null before it, and ServicesContent loads the registered settings
 * to add its own table.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content;

/// <summary>The languages and the texts of the settings screen and the language menu, in English, German and Turkish.</summary>
public static class SettingsTexts
{
    /// <summary>The string table every settings text comes from.</summary>
    public const string TableName = "Settings";

    /// <summary>
    /// The columns are positional: key, English, German, Turkish. Some keys are put together
    /// elsewhere, such as "quality_" plus "low" or "scale_" plus "50", so a search for the full key
    /// does not find every use. Percentages are plain texts because the sign's place differs: 50%,
    /// 50 % and %50.
    /// </summary>
    private static readonly (string Key, string English, string German, string Turkish)[] s_texts =
    {
        ("settings_title", "Settings", "Einstellungen", "Ayarlar"),
        ("frame_rate", "Frame rate", "Bildrate", "Kare hızı"),
        ("fps_30", "30 FPS", "30 FPS", "30 FPS"),
        ("fps_60", "60 FPS", "60 FPS", "60 FPS"),
        ("fps_unlimited", "Unlimited", "Unbegrenzt", "Sınırsız"),
        ("quality", "Quality", "Qualität", "Kalite"),
        ("quality_low", "Low", "Niedrig", "Düşük"),
        ("quality_medium", "Medium", "Mittel", "Orta"),
        ("quality_high", "High", "Hoch", "Yüksek"),
        ("render_scale", "Render scale", "Renderauflösung", "Çizim ölçeği"),
        ("scale_50", "50%", "50 %", "%50"),
        ("scale_75", "75%", "75 %", "%75"),
        ("scale_100", "100%", "100 %", "%100"),
        ("pedals", "Pedals", "Pedale", "Pedallar"),
        ("pedal_buttons", "Buttons", "Tasten", "Düğmeler"),
        ("pedal_gradual", "Gradual", "Stufenlos", "Kademeli"),
        ("steering", "Steering", "Lenkung", "Direksiyon"),
        ("steer_buttons", "Buttons", "Tasten", "Düğmeler"),
        ("steer_wheel", "Wheel", "Lenkrad", "Direksiyon simidi"),
        ("steer_tilt", "Tilt", "Neigen", "Eğme"),
        ("language", "Language", "Sprache", "Dil"),
        ("choose_language", "Choose your language", "Wähle deine Sprache", "Dilini seç"),
        ("back", "Back", "Zurück", "Geri"),
        ("remove_ads", "Remove ads", "Werbung entfernen", "Reklamları kaldır"),
        ("ads_removed", "Ads removed", "Werbung entfernt", "Reklamlar kaldırıldı"),
        ("ads_personalization", "Ads personalization", "Personalisierte Werbung", "Reklam kişiselleştirme"),
        ("master_volume", "Master volume", "Gesamtlautstärke", "Genel ses"),
        ("music_volume", "Music", "Musik", "Müzik"),
        ("effects_volume", "Effects", "Effekte", "Efektler"),
        ("frame_times", "Frame times", "Bildzeiten", "Kare süreleri"),
    };

    /// <summary>
    /// Null until Register runs, and replaced by a new object if it runs again, so read it
    /// afterwards instead of keeping an earlier one.
    /// </summary>
    public static Locale English { get; private set; } = null!;

    public static Locale German { get; private set; } = null!;

    public static Locale Turkish { get; private set; } = null!;

    /// <summary>A reference to one text of the table.</summary>
    public static LocalizedString Text(string key) => new(TableName, key);

    /// <summary>Registers the localisation settings: the three locales, English first, and the table.</summary>
    public static void Register()
    {
        // Names are written in the language itself and are not translated. ServicesContent files
        // its texts under the same codes as literals, so changing a code here means changing it
        // there too.
        English = new Locale("en", "English", Flags.English);
        German = new Locale("de", "Deutsch", Flags.German);
        Turkish = new Locale("tr", "Türkçe", Flags.Turkish);
        var table = new StringTable(TableName);
        // Taken apart in the order of the tuple's fields, and each text is filed under its
        // locale's code; swapping two names would put texts under the wrong language.
        foreach (var (key, english, german, turkish) in s_texts)
            table.Set(key, (English.Code, english), (German.Code, german), (Turkish.Code, turkish));
        Resources.Register(new LocalizationSettings
        {
            Locales = { English, German, Turkish },
            Tables = { table },
            StartupLocaleCode = English.Code,
        });
    }
}
