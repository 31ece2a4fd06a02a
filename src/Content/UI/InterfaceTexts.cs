/*
 * Holds the wording of the game's screens in three languages and makes it available to the
 * localisation system. Register turns the rows of s_texts into one StringTable and adds it to the
 * loaded LocalizationSettings. Text builds a reference from the table name and a key, without
 * looking at the rows, so a misspelt key is not noticed at that point. UIKit.LocalizedText and
 * UIKit.Localize take such a reference and write the string they are handed into a label. The
 * references can be made at any time, but the table is there to resolve them only once Register
 * has run with the settings present.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.UI;

/// <summary>The texts of the game's screens and messages outside the settings, in English, German and Turkish.</summary>
public static class InterfaceTexts
{
    /// <summary>The string table these texts come from.</summary>
    public const string TableName = "Interface";

    /// <summary>
    /// One row for each text: the key, then English, German and Turkish by position. All four are
    /// plain strings, so the compiler accepts swapped columns, and a wording that is the same in
    /// two languages is still written out twice. The keys are repeated as literals by callers, such
    /// as "not_enough_coins" in CoinRefusal, so renaming one means changing its callers too, letter
    /// case included. Markup such as &lt;b&gt; and the {amount} mark in "follow_us" must survive
    /// translation. Nothing in this class replaces {amount}; the format function of UIKit.Localize
    /// is one place where a caller can do so.
    /// </summary>
    private static readonly (string Key, string English, string German, string Turkish)[] s_texts =
    {
        ("store_title", "Vehicle Store", "Autohaus", "Araç Mağazası"),
        ("store_caption", "Buy, pick and tune your cars", "Kaufe, wähle und tune deine Autos", "Arabalarını satın al, seç ve geliştir"),
        ("spec_power", "Power", "Leistung", "Güç"),
        ("spec_weight", "Weight (kg)", "Gewicht (kg)", "Ağırlık (kg)"),
        ("spec_top_speed", "Top speed", "Spitze", "Azami hız"),
        ("spec_acceleration", "0–100 km/h", "0–100 km/h", "0–100 km/sa"),
        ("speed_unit", "km/h", "km/h", "km/sa"),
        ("buy", "BUY", "KAUFEN", "SATIN AL"),
        ("owned", "OWNED", "GEKAUFT", "SENİN"),
        ("not_enough_coins", "Not enough coins", "Nicht genug Münzen", "Yeterli jeton yok"),
        ("get_in", "F: get in", "F: einsteigen", "F: arabaya bin"),
        ("picker_title", "Garage", "Garage", "Garaj"),
        ("picker_hint", "G closes the garage", "G schließt die Garage", "G garajı kapatır"),
        ("not_owned", "Not owned", "Nicht gekauft", "Senin değil"),
        ("tagline", "Open roads. Your rules.", "Offene Straßen. Deine Regeln.", "Açık yollar. Senin kuralların."),
        ("menu_play", "PLAY", "SPIELEN", "OYNA"),
        ("menu_store", "VEHICLE STORE", "AUTOHAUS", "ARAÇ MAĞAZASI"),
        ("menu_garage", "GARAGE", "GARAGE", "GARAJ"),
        ("menu_daily", "DAILY REWARD", "TAGESBELOHNUNG", "GÜNLÜK ÖDÜL"),
        ("menu_wheel", "FORTUNE WHEEL", "GLÜCKSRAD", "ŞANS ÇARKI"),
        ("menu_cards", "CARDS", "KARTEN", "KARTLAR"),
        ("menu_settings", "SETTINGS", "EINSTELLUNGEN", "AYARLAR"),
        ("menu_privacy", "Privacy options", "Datenschutz", "Gizlilik seçenekleri"),
        ("follow_us", "<b>FOLLOW US</b>   <color=#FFB21E>+{amount}</color> coins each", "<b>FOLGE UNS</b>   je <color=#FFB21E>+{amount}</color> Münzen", "<b>BİZİ TAKİP ET</b>   her biri <color=#FFB21E>+{amount}</color> jeton"),
        ("visit", "VISIT", "BESUCHEN", "ZİYARET ET"),
        ("thanks", "THANKS!", "DANKE!", "TEŞEKKÜRLER!"),
        ("mode_title", "Game Mode", "Spielmodus", "Oyun Modu"),
        ("mode_caption", "How do you want to drive today?", "Wie willst du heute fahren?", "Bugün nasıl sürmek istersin?"),
        ("free_roam_title", "FREE ROAM", "FREIE FAHRT", "SERBEST SÜRÜŞ"),
        ("free_roam_text", "Your own town: missions, races, cargo and the open road.", "Deine eigene Stadt: Rennen und die offene Straße.", "Kendi şehrin: yarışlar ve açık yol."),
        ("online_title", "ONLINE", "ONLINE", "ÇEVRİMİÇİ"),
        ("online_text", "Join a lobby by code, quick join, or open your own.", "Tritt einer Lobby per Code bei oder eröffne deine eigene.", "Kodla bir lobiye katıl ya da kendi lobini aç."),
        ("drive", "DRIVE", "LOSFAHREN", "SÜR"),
        ("find_lobby", "FIND A LOBBY", "LOBBY SUCHEN", "LOBİ BUL"),
        ("maps_title", "Choose a Map", "Wähle eine Karte", "Harita Seç"),
        ("maps_caption", "Where do you want to drive today?", "Wo willst du heute fahren?", "Bugün nerede sürmek istersin?"),
        ("Town_title", "TOWN", "STADT", "ŞEHİR"),
        ("Town_text", "Streets, junctions and a highway loop; fuel, wash and park.", "Straßen, Kreuzungen und eine Schnellstraße; tanken, waschen und parken.", "Sokaklar, kavşaklar ve bir otoyol halkası; yakıt, yıkama ve park."),
        ("Countryside_title", "COUNTRYSIDE", "LAND", "KIRSAL"),
        ("Countryside_text", "Winding roads through fields, hills and woods.", "Kurvige Straßen durch Felder, Hügel und Wälder.", "Tarlalar, tepeler ve ormanlar arasında virajlı yollar."),
        ("VehicleTestMap_title", "PROVING GROUND", "TESTGELÄNDE", "TEST PİSTİ"),
        ("VehicleTestMap_text", "Ramps, cones and crates to try every car.", "Rampen, Kegel und Kisten, um jedes Auto zu testen.", "Her arabayı denemek için rampalar, dubalar ve kasalar."),
        ("paused", "PAUSED", "PAUSE", "DURAKLATILDI"),
        ("resume", "RESUME", "WEITER", "DEVAM"),
        ("main_menu", "MAIN MENU", "HAUPTMENÜ", "ANA MENÜ"),
        ("loading", "LOADING", "LÄDT", "YÜKLENİYOR"),
        ("tip", "TIP", "TIPP", "İPUCU"),
        ("tip_handbrake", "The handbrake turns a tight corner into a drift.", "Die Handbremse macht aus einer engen Kurve einen Drift.", "El freni dar bir virajı drifte çevirir."),
        ("tip_upgrades", "Upgrades stay with the car you fitted them to.", "Verbesserungen bleiben an dem Auto, in das du sie eingebaut hast.", "Geliştirmeler taktığın arabada kalır."),
        ("tip_wheel", "The fortune wheel spins for free every four hours.", "Das Glücksrad dreht sich alle vier Stunden gratis.", "Şans çarkı her dört saatte bir bedava döner."),
        ("tip_reset", "Stuck or on the roof? R puts the car back on its wheels.", "Festgefahren oder auf dem Dach? R stellt das Auto wieder auf die Räder.", "Sıkıştın mı, ters mi döndün? R arabayı tekerleklerine geri koyar."),
        ("tip_on_foot", "F gets you out of the car, and back in from any side.", "F lässt dich aussteigen und von jeder Seite wieder einsteigen.", "F ile arabadan inersin ve her yandan geri binersin."),
        ("tip_races", "Races pay coins: pick one from the game mode or the pause menu.", "Rennen bringen Münzen: wähle eines im Spielmodus oder im Pausenmenü.", "Yarışlar jeton kazandırır: oyun modundan ya da duraklatma menüsünden seç."),
        ("tip_wash", "A muddy car comes clean in the town's wash bay.", "Ein schmutziges Auto wird in der Waschanlage der Stadt wieder sauber.", "Çamurlu araba şehrin yıkama alanında temizlenir."),
        ("damage", "DAMAGE", "SCHADEN", "HASAR"),
        ("specifications", "Specifications", "Technische Daten", "Teknik özellikler"),
        ("keys_driving", "W / S  drive and brake    A / D  steer    Space  handbrake    R  reset", "W / S  fahren und bremsen    A / D  lenken    Leertaste  Handbremse    R  zurücksetzen", "W / S  sür ve fren    A / D  direksiyon    Boşluk  el freni    R  sıfırla"),
        ("keys_driving_garage", "W / S  drive and brake    A / D  steer    Space  handbrake    R  reset    F  get out    G  garage", "W / S  fahren, bremsen    A / D  lenken    Leertaste  Handbremse    R  zurücksetzen    F  aussteigen    G  Garage", "W / S  sür, fren    A / D  direksiyon    Boşluk  el freni    R  sıfırla    F  in    G  garaj"),
        ("pad_brake", "BRAKE", "BREMSE", "FREN"),
        ("pad_gas", "GAS", "GAS", "GAZ"),
        ("pad_tilt", "<  TILT  >", "<  NEIGEN  >", "<  EĞ  >"),
        ("lobby_code", "LOBBY", "LOBBY", "LOBİ"),
        ("menu_online", "ONLINE", "ONLINE", "ÇEVRİMİÇİ"),
        ("keys_on_foot", "W A S D  walk    F  get into the car    G  garage", "W A S D  gehen    F  ins Auto steigen    G  Garage", "W A S D  yürü    F  arabaya bin    G  garaj"),
    };

    /// <summary>A reference to one text of the table.</summary>
    public static LocalizedString Text(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings texts, which make them.</summary>
    public static void Register()
    {
        // The table carries the same TableName that Text puts into its references, which is what
        // links the two, so keep both on the constant. It is filled completely before it is added,
        // so a reader of the settings never meets it half done. When no settings asset is found,
        // the ?. skips the Add: no exception is thrown, and the new table is simply dropped. Each
        // call makes and adds another table, so one call for each settings asset is enough.
        var table = new StringTable(TableName);
        // Each row becomes one Set call that pairs its texts with language codes. The row
        // "resume", for example, is stored as RESUME under "en", WEITER under "de" and DEVAM under
        // "tr". The names in the loop are matched to the columns by position, so their order must
        // follow that of the tuple in s_texts. A fourth language needs a new column in every row,
        // a new name here and a new pair in the call.
        foreach (var (key, english, german, turkish) in s_texts)
            table.Set(key, ("en", english), ("de", german), ("tr", turkish));
        // The registered asset itself: the localiser's cached copy may still be the previous run's.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
