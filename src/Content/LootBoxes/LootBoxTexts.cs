using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.LootBoxes;

/// <summary>The texts of the loot box counter and the phone, in English, German and Turkish.</summary>
public static class LootBoxTexts
{
    public const string TableName = "LootBoxes";

    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("loot_boxes", "LOOT BOXES", "BEUTEKISTEN", "GANİMET KUTULARI");
        Set("free_spin", "FREE SPIN", "GRATIS-DREH", "BEDAVA ÇEVİRME");
        Set("phone", "PHONE", "HANDY", "TELEFON");
        Set("app_camera", "Camera", "Kamera", "Kamera");
        Set("app_messages", "Messages", "Nachrichten", "Mesajlar");
        Set("messages_empty", "No messages yet.", "Noch keine Nachrichten.", "Henüz mesaj yok.");
        Set("camera_on_foot", "Get out of the car (F) to use the camera.", "Steig aus (F), um die Kamera zu benutzen.", "Kamerayı kullanmak için arabadan in (F).");
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
