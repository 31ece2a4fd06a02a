/*
 * Holds the checkpoint wording as a string table. Register fills the table and adds it to the
 * localisation settings, while Of makes the references by key that screens such as the
 * ArrestCheckpoint panels display.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Checkpoints;

/// <summary>The texts of gates and police checkpoints, in English, German and Turkish.</summary>
public static class CheckpointTexts
{
    public const string TableName = "Checkpoints";

    /// <summary>
    /// The key is a plain string, so the compiler does not catch a misspelt one; it must match a
    /// key set in Register.
    /// </summary>
    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("gate_toggle", "F: open or close the gate", "F: Schranke öffnen oder schließen", "F: bariyeri aç veya kapat");
        Set("checkpoint", "POLICE CHECK", "POLIZEIKONTROLLE", "POLİS KONTROLÜ");
        Set("checkpoint_hint", "Don't stop here!", "Hier nicht anhalten!", "Burada durma!");
        Set("arrested", "ARRESTED!", "FESTGENOMMEN!", "TUTUKLANDIN!");
        Set("arrested_hint", "You stopped at the police checkpoint. Drive on.", "Du hast an der Polizeikontrolle angehalten. Fahr weiter.", "Polis kontrol noktasında durdun. Yola devam et.");
        // When no settings can be loaded, the table is dropped without an error.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
