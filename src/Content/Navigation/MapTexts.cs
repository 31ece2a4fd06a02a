/*
 * Holds the map screen's wording under one table name, which Of and Register share so that
 * references and entries meet. A new text needs a Set line here and the same key in the call to
 * Of.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Navigation;

/// <summary>The texts of the large map screen, in English, German and Turkish.</summary>
public static class MapTexts
{
    public const string TableName = "Maps";

    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        // The three texts are plain strings in the order English, German, Turkish, so the compiler
        // cannot notice two of them swapped.
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("map_title", "Map", "Karte", "Harita");
        Set("map_caption", "Drag to move the map, scroll to zoom", "Ziehen verschiebt die Karte, das Mausrad zoomt", "Haritayı kaydırmak için sürükle, yakınlaştırmak için tekerleği çevir");
        Set("icon_player", "You", "Du", "Sen");
        Set("icon_fuel", "Fuel station", "Tankstelle", "Benzin istasyonu");
        Set("icon_wash", "Car wash", "Waschanlage", "Oto yıkama");
        Set("icon_repair", "Repair shop", "Werkstatt", "Tamirhane");
        Set("icon_parking", "Parking", "Parkplatz", "Otopark");
        Set("icon_trailer_yard", "Trailer yard", "Anhängerhof", "Römork sahası");
        Set("icon_cargo", "Cargo destination", "Lieferziel", "Kargo teslim yeri");
        Set("icon_race", "Race start", "Rennstart", "Yarış başlangıcı");
        Set("icon_gate", "Gate", "Schranke", "Bariyer");
        Set("icon_checkpoint", "Police checkpoint", "Polizeikontrolle", "Polis kontrol noktası");
        // If the settings do not load, the null check skips the addition without an error and the
        // table is lost, which is why the order of registration matters.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
