using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Missions.Cargo;

/// <summary>The cargo deliveries' product names and screen texts, in English, German and Turkish.</summary>
public static class CargoTexts
{
    public const string TableName = "Cargo";

    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("product_timber", "Timber", "Bauholz", "Kereste");
        Set("product_hay", "Hay bales", "Heuballen", "Saman balyası");
        Set("delivering", "DELIVERING", "LIEFERUNG", "TESLİMAT");
        Set("weight", "WEIGHT", "GEWICHT", "AĞIRLIK");
        Set("pay", "PAY", "LOHN", "ÜCRET");
        Set("hint", "Tow the trailer to the marked area.", "Zieh den Anhänger zum markierten Ziel.", "Römorku işaretli alana çek.");
        Set("delivered", "DELIVERED!", "GELIEFERT!", "TESLİM EDİLDİ!");
        Set("continue", "CONTINUE", "WEITER", "DEVAM");
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
