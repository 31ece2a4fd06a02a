/*
 * Holds the wording for combat and for the hunger, thirst and energy display as one string table.
 * Register fills it and adds it to the localisation settings; Of makes a reference to one entry.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Combat;

/// <summary>Every text the on-foot screen shows, in English, German and Turkish.</summary>
public static class CombatTexts
{
    public const string TableName = "OnFoot";

    /// <summary>
    /// PlayerStatsHud passes its captions and notices here as keys, so renaming a key in Register
    /// means changing it there too.
    /// </summary>
    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        // Takes the three languages in a fixed order, English, German, Turkish; swapped arguments
        // would still compile.
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("reloading", "RELOADING", "NACHLADEN", "DOLDURULUYOR");
        Set("health", "HEALTH", "GESUNDHEIT", "SAĞLIK");
        Set("ammo", "AMMO", "MUNITION", "MERMİ");
        Set("ammo_hint", "Right mouse: aim · Left: fire · R: reload", "Rechte Maus: zielen · Links: schießen · R: nachladen", "Sağ fare: nişan · Sol: ateş · R: doldur");
        Set("hunger", "FOOD", "ESSEN", "YEMEK");
        Set("thirst", "WATER", "WASSER", "SU");
        Set("energy", "ENERGY", "ENERGIE", "ENERJİ");
        Set("hunger_low", "You are hungry: eat at the fuel station shop", "Du hast Hunger: iss im Tankstellenshop", "Acıktın: benzinlik marketinde ye");
        Set("thirst_low", "You are thirsty: drink at the fuel station shop", "Du hast Durst: trink im Tankstellenshop", "Susadın: benzinlik marketinde iç");
        Set("energy_low", "You are tired: rest on the parking lot bench", "Du bist müde: ruh dich auf der Parkplatzbank aus", "Yoruldun: otoparktaki bankta dinlen");
        // Every call adds a freshly built table, and without loaded settings nothing is added and
        // no error is raised.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
