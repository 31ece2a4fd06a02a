using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.UI;

/// <summary>The texts of the game's screens and messages outside the settings, in English, German and Turkish.</summary>
public static class InterfaceTexts
{
    /// <summary>The string table these texts come from.</summary>
    public const string TableName = "Interface";

    private static readonly (string Key, string English, string German, string Turkish)[] s_texts =
    {
        ("store_title", "Vehicle Store", "Autohaus", "Araç Mağazası"),
        ("store_caption", "Buy, pick and tune your cars", "Kaufe, wähle und tune deine Autos", "Arabalarını satın al, seç ve geliştir"),
        ("spec_power", "Power", "Leistung", "Güç"),
        ("spec_weight", "Weight (kg)", "Gewicht (kg)", "Ağırlık (kg)"),
        ("spec_top_speed", "Top speed", "Spitze", "Azami hız"),
        ("spec_acceleration", "0–100 km/h", "0–100 km/h", "0–100 km/sa"),
        ("buy", "BUY", "KAUFEN", "SATIN AL"),
        ("owned", "OWNED", "GEKAUFT", "SENİN"),
        ("not_enough_coins", "Not enough coins", "Nicht genug Münzen", "Yeterli jeton yok"),
        ("get_in", "F: get in", "F: einsteigen", "F: arabaya bin"),
    };

    /// <summary>A reference to one text of the table.</summary>
    public static LocalizedString Text(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings texts, which make them.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        foreach (var (key, english, german, turkish) in s_texts)
            table.Set(key, ("en", english), ("de", german), ("tr", turkish));
        // The registered asset itself: the localiser's cached copy may still be the previous run's.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
