/*
 * Holds the garage's interface texts and turns them into a string table at start-up. Text only
 * makes a reference of table name and key, so layouts can ask for a text without holding any
 * wording, while Register supplies the wording itself. The two meet through the table name and the
 * key strings, which must match exactly. Names of parts and tuning values live in ItemTexts, not
 * here.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Customization;

/// <summary>The texts of the garage screens, in English, German and Turkish.</summary>
internal static class GarageTexts
{
    /// <summary>
    /// Used both for the table that Register adds and for every reference Text makes, so the two
    /// cannot drift apart.
    /// </summary>
    public const string TableName = "Garage";

    /// <summary>
    /// The columns are read by position: key, English, German, Turkish. Some keys are put together
    /// in code, so searching for the whole key may not find its use: GarageLook.Screen adds
    /// "_title" and "_caption" to a screen's key, so "rims" needs "rims_title" and "rims_caption".
    /// Keys starting with "button_" are written out in the main screen's button list. Renaming a
    /// key means changing its callers too.
    /// </summary>
    private static readonly (string Key, string English, string German, string Turkish)[] s_texts =
    {
        ("garage_title", "Garage", "Garage", "Garaj"),
        ("garage_caption", "Make the car your own", "Mach das Auto zu deinem", "Arabayı kendine göre yap"),
        ("body_paint_title", "Body Paint", "Lackierung", "Gövde Boyası"),
        ("body_paint_caption", "Colour, metallic and shine of the body", "Farbe, Metallic und Glanz der Karosserie", "Gövdenin rengi, metalikliği ve parlaklığı"),
        ("rim_paint_title", "Rim Paint", "Felgenfarbe", "Jant Boyası"),
        ("rim_paint_caption", "Colour of the rims", "Farbe der Felgen", "Jantların rengi"),
        ("brake_paint_title", "Brake Paint", "Bremsenfarbe", "Fren Boyası"),
        ("brake_paint_caption", "Colour of the brake discs", "Farbe der Bremsscheiben", "Fren disklerinin rengi"),
        ("brake_balance_title", "Brake Balance", "Bremsbalance", "Fren Dengesi"),
        ("brake_balance_caption", "How the brakes share between the axles", "Wie sich die Bremskraft auf die Achsen verteilt", "Fren gücünün akslara dağılımı"),
        ("traction_title", "Traction", "Antrieb", "Çekiş"),
        ("traction_caption", "How the drive shares between the axles", "Wie sich der Antrieb auf die Achsen verteilt", "Çekişin akslara dağılımı"),
        ("suspension_title", "Suspension", "Fahrwerk", "Süspansiyon"),
        ("suspension_caption", "Ride height and damping, front and rear", "Höhe und Dämpfung, vorn und hinten", "Önde ve arkada yükseklik ve sönümleme"),
        ("wheels_title", "Wheels", "Räder", "Tekerlekler"),
        ("wheels_caption", "Steering, camber, track and grip", "Lenkung, Sturz, Spur und Haftung", "Direksiyon, kamber, iz genişliği ve tutuş"),
        ("rims_title", "Rims", "Felgen", "Jantlar"),
        ("rims_caption", "Try any rim on; buy to keep it", "Probier jede Felge an; kauf sie, um sie zu behalten", "Her jantı dene; kalsın istersen satın al"),
        ("spoilers_title", "Spoilers", "Spoiler", "Spoylerler"),
        ("spoilers_caption", "Buy a spoiler to fit it", "Kauf einen Spoiler, um ihn anzubauen", "Takmak için bir spoyler satın al"),
        ("upgrades_title", "Upgrades", "Verbesserungen", "Geliştirmeler"),
        ("upgrades_caption", "Buy a part, then fit it", "Kauf ein Teil und bau es dann ein", "Bir parça satın al, sonra tak"),
        ("button_body_paint", "BODY PAINT", "LACK", "GÖVDE BOYASI"),
        ("button_rim_paint", "RIM PAINT", "FELGENFARBE", "JANT BOYASI"),
        ("button_brake_paint", "BRAKE PAINT", "BREMSENFARBE", "FREN BOYASI"),
        ("button_rims", "RIMS", "FELGEN", "JANTLAR"),
        ("button_spoilers", "SPOILERS", "SPOILER", "SPOYLERLER"),
        ("button_suspension", "SUSPENSION", "FAHRWERK", "SÜSPANSİYON"),
        ("button_wheels", "WHEELS", "RÄDER", "TEKERLEKLER"),
        ("button_brake_balance", "BRAKE BALANCE", "BREMSBALANCE", "FREN DENGESİ"),
        ("button_traction", "TRACTION", "ANTRIEB", "ÇEKİŞ"),
        ("button_upgrades", "UPGRADES", "VERBESSERN", "GELİŞTİR"),
        ("button_test_drive", "TEST DRIVE", "PROBEFAHRT", "TEST SÜRÜŞÜ"),
        ("button_main_menu", "MAIN MENU", "HAUPTMENÜ", "ANA MENÜ"),
        ("metallic", "Metallic", "Metallic", "Metalik"),
        ("shine", "Shine", "Glanz", "Parlaklık"),
        ("buy_paint", "BUY PAINT", "LACK KAUFEN", "BOYA AL"),
        ("buy", "BUY", "KAUFEN", "SATIN AL"),
        ("front", "FRONT", "VORN", "ÖN"),
        ("rear", "REAR", "HINTEN", "ARKA"),
        ("saved_on_leave", "Saved when you leave this screen.", "Wird gespeichert, wenn du diese Seite verlässt.", "Bu ekrandan çıkınca kaydedilir."),
        ("owned", "OWNED", "GEKAUFT", "SENİN"),
        ("fit", "FIT", "EINBAUEN", "TAK"),
        ("fitted", "FITTED", "EINGEBAUT", "TAKILI"),
        ("group_engine", "ENGINE", "MOTOR", "MOTOR"),
        ("group_brakes", "BRAKES", "BREMSEN", "FRENLER"),
        ("group_nitro", "NITRO", "NITRO", "NİTRO"),
        ("group_gearbox", "GEARBOX", "GETRIEBE", "ŞANZIMAN"),
        ("group_weight", "WEIGHT", "GEWICHT", "AĞIRLIK"),
    };

    /// <summary>
    /// Does not look the key up, so a misspelt key passes here without an exception, unlike
    /// ItemTexts.Name, which throws for an unknown name. It also works before Register has run,
    /// since nothing is read from the table.
    /// </summary>
    public static LocalizedString Text(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content, which makes them.</summary>
    public static void Register()
    {
        // A new table is made and added on each call, so this should run once per start-up.
        var table = new StringTable(TableName);
        // Each row becomes one entry with three language codes. A further language needs a new
        // tuple column and a further pair here, and the compiler then points out every row that
        // lacks it.
        foreach (var (key, english, german, turkish) in s_texts) table.Set(key, ("en", english), ("de", german), ("tr", turkish));
        // The table joins settings that must already be loadable. If they are not found, the null
        // check skips the Add and the texts stay unregistered without an error, which is why the
        // order of registration matters.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
