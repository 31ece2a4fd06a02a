/*
 * Holds the photo camera's wording as a string table: Register fills it and adds it to the loaded
 * localisation settings, and Of makes a reference that names the table and a key.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Character;

/// <summary>The photo camera's texts, in English, German and Turkish.</summary>
public static class PhotoCameraTexts
{
    public const string TableName = "PhotoCamera";

    /// <summary>
    /// The key must be one that Register sets, since the reference carries only names and no text.
    /// </summary>
    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("photo_hint", "Left click: take photo   ·   Esc: close", "Linksklick: Foto machen   ·   Esc: schließen", "Sol tık: fotoğraf çek   ·   Esc: kapat");
        Set("photo_right", "Right photo! The clock tower is in the picture.", "Richtiges Foto! Der Uhrturm ist im Bild.", "Doğru fotoğraf! Saat kulesi karede.");
        Set("photo_wrong", "Wrong photo: get the clock tower in the picture.", "Falsches Foto: Bring den Uhrturm ins Bild.", "Yanlış fotoğraf: saat kulesini kareye al.");
        // With no settings resource loaded, the null check skips the add and the table is dropped.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
