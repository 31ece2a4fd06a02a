using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Customization;

/// <summary>
/// The names of everything the garage sells and tunes (upgrades, rims, spoilers, tuning values) in English, German and
/// Turkish. A name's key is its English text, so the catalogues read as they show.
/// </summary>
public static class ItemTexts
{
    /// <summary>The string table of the item names.</summary>
    public const string TableName = "Items";

    private static readonly (string English, string German, string Turkish)[] s_names =
    {
        ("Factory brakes", "Serienbremsen", "Fabrika frenleri"),
        ("Sport brakes", "Sportbremsen", "Spor frenleri"),
        ("Race brakes", "Rennbremsen", "Yarış frenleri"),
        ("Factory engine", "Serienmotor", "Fabrika motoru"),
        ("Stage 1 tune", "Stufe-1-Tuning", "1. kademe ayar"),
        ("Stage 2 turbo", "Stufe-2-Turbo", "2. kademe turbo"),
        ("Small bottle", "Kleine Flasche", "Küçük tüp"),
        ("Street kit", "Straßen-Kit", "Sokak kiti"),
        ("Race kit", "Renn-Kit", "Yarış kiti"),
        ("Factory gearbox", "Seriengetriebe", "Fabrika şanzımanı"),
        ("Quick shift", "Schnellschaltung", "Hızlı vites"),
        ("Close-ratio race box", "Eng gestuftes Renngetriebe", "Yakın oranlı yarış şanzımanı"),
        ("Factory weight", "Seriengewicht", "Fabrika ağırlığı"),
        ("Stripped interior", "Ausgeräumter Innenraum", "Boşaltılmış iç mekân"),
        ("Carbon panels", "Carbonteile", "Karbon paneller"),
        ("Factory", "Serie", "Fabrika"),
        ("Star Five", "Fünfstern", "Beş Yıldız"),
        ("Deep Dish", "Tiefbett", "Derin Çanak"),
        ("Turbine", "Turbine", "Türbin"),
        ("Duck Tail", "Entenbürzel", "Ördek Kuyruğu"),
        ("Street Wing", "Straßenflügel", "Sokak Kanadı"),
        ("Race Wing", "Rennflügel", "Yarış Kanadı"),
        ("Front height", "Höhe vorne", "Ön yükseklik"),
        ("Rear height", "Höhe hinten", "Arka yükseklik"),
        ("Front damping", "Dämpfung vorne", "Ön sönümleme"),
        ("Rear damping", "Dämpfung hinten", "Arka sönümleme"),
        ("Steering lock", "Lenkeinschlag", "Direksiyon açısı"),
        ("Front camber", "Sturz vorne", "Ön kamber"),
        ("Rear camber", "Sturz hinten", "Arka kamber"),
        ("Front track", "Spur vorne", "Ön iz genişliği"),
        ("Rear track", "Spur hinten", "Arka iz genişliği"),
        ("Front grip", "Grip vorne", "Ön tutuş"),
        ("Rear grip", "Grip hinten", "Arka tutuş"),
    };

    /// <summary>The localised name whose English text is <paramref name="english"/>; a name missing from the table is a content fault.</summary>
    public static LocalizedString Name(string english) =>
        s_names.Any(n => n.English == english) ? new LocalizedString(TableName, english) : throw new ArgumentException($"The item name '{english}' has no translations.", nameof(english));

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        foreach (var (english, german, turkish) in s_names)
            table.Set(english, ("en", english), ("de", german), ("tr", turkish));
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
