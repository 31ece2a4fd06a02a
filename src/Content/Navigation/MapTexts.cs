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
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("map_title", "Map", "Karte", "Harita");
        Set("map_caption", "Drag to move the map, scroll to zoom", "Ziehen verschiebt die Karte, das Mausrad zoomt", "Haritayı kaydırmak için sürükle, yakınlaştırmak için tekerleği çevir");
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
