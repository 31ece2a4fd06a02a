/*
 * Keeps the wording of the missions in one string table and hands out references to it by key.
 * Register fills the table and adds it to the localisation settings, while Of only pairs the
 * table's name with a key. Some callers put their keys together from other names, so renaming an
 * entry can break a text that no search for the full key would find.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Missions;

/// <summary>Every text the missions and races show, in English, German and Turkish.</summary>
public static class MissionTexts
{
    public const string TableName = "Missions";

    /// <summary>
    /// The key is not checked against the table here, so a misspelt one goes unnoticed at this
    /// point.
    /// </summary>
    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        // Fixes the order English, German, Turkish, so no entry can leave a language out.
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("player_level", "LEVEL {level}", "STUFE {level}", "SEVİYE {level}");
        Set("levels_title", "Missions & Races", "Missionen & Rennen", "Görevler ve Yarışlar");
        Set("levels_caption", "Pick a race or a challenge on a map", "Wähle ein Rennen oder eine Aufgabe auf einer Karte", "Bir haritada yarış ya da görev seç");
        Set("levels_button", "MISSIONS & RACES", "MISSIONEN & RENNEN", "GÖREVLER VE YARIŞLAR");
        // The level selection builds these keys from "map_" and the map scene's name in lower
        // case, so a scene named Town asks for map_town; a further map in the list needs its own
        // entry.
        Set("map_town", "TOWN", "STADT", "ŞEHİR");
        Set("map_countryside", "COUNTRYSIDE", "LAND", "KIRSAL");
        Set("play", "RACE", "FAHREN", "YARIŞ");
        Set("completed_paid", "COMPLETED · REWARD PAID", "GESCHAFFT · BELOHNUNG ERHALTEN", "TAMAMLANDI · ÖDÜL ALINDI");
        Set("completed_note", "Completed: you won this race and its reward was paid.", "Geschafft: Du hast dieses Rennen gewonnen, die Belohnung ist ausgezahlt.", "Tamamlandı: bu yarışı kazandın, ödülü ödendi.");
        // A word on its own, placed in a separate label beside the number; the cargo sign and
        // screens use it as well.
        Set("coins", "coins", "Münzen", "jeton");
        Set("start", "START", "START", "BAŞLA");
        Set("start_hint", "Line up on the start line and go when you are ready.", "Stell dich an die Startlinie und fahr los, wenn du bereit bist.", "Başlangıç çizgisine geç, hazır olunca başla.");
        Set("lap", "LAP", "RUNDE", "TUR");
        Set("position", "POSITION", "PLATZ", "SIRA");
        Set("time", "TIME", "ZEIT", "SÜRE");
        Set("time_left", "TIME LEFT", "RESTZEIT", "KALAN SÜRE");
        Set("checkpoints", "CHECKPOINTS", "KONTROLLPUNKTE", "KONTROL NOKTALARI");
        Set("progress", "PROGRESS", "FORTSCHRITT", "İLERLEME");
        Set("distance", "TO FINISH", "BIS ZIEL", "BİTİŞE");
        Set("wrong_way", "WRONG WAY", "FALSCHE RICHTUNG", "YANLIŞ YÖN");
        Set("checkpoint_skipped", "CHECKPOINT MISSED", "KONTROLLPUNKT VERPASST", "KONTROL NOKTASI KAÇTI");
        Set("win_title", "YOU WIN!", "GEWONNEN!", "KAZANDIN!");
        Set("lose_title", "RACE LOST", "VERLOREN", "KAYBETTİN");
        Set("rewards", "REWARDS", "BELOHNUNG", "ÖDÜLLER");
        Set("try_again", "TRY AGAIN", "NOCHMAL", "TEKRAR DENE");
        Set("next", "EXIT", "VERLASSEN", "ÇIKIŞ");
        // The lap count is part of the wording in all three languages, so it has to be changed by
        // hand along with the race.
        Set("town_circuit_title", "Highway Circuit · 3 laps", "Autobahn-Rundkurs · 3 Runden", "Otoyol Pisti · 3 tur");
        Set("town_sprint_title", "Downtown Sprint", "Innenstadt-Sprint", "Şehir Merkezi Sürati");
        Set("town_time_trial_title", "Avenue Time Trial", "Zeitfahren auf der Allee", "Cadde Zamana Karşı");
        Set("town_elimination_title", "Cross-Town Elimination", "Quer durch die Stadt", "Şehir Boyu Eleme");
        Set("countryside_sprint_title", "Village Sprint", "Dorf-Sprint", "Köy Sürati");
        Set("countryside_time_trial_title", "Farm Road Time Trial", "Zeitfahren am Hof", "Çiftlik Yolu Zamana Karşı");
        // PhotoChallenge forms this key from its own Key and "_title", so the two must change
        // together.
        Set("town_photo_title", "Clock Tower Photo", "Foto vom Uhrturm", "Saat Kulesi Fotoğrafı");
        Set("photo_challenge_hint", "Photo challenge: photograph the clock tower · P opens the camera", "Fotoaufgabe: Fotografiere den Uhrturm · P öffnet die Kamera", "Fotoğraf görevi: saat kulesini çek · P kamerayı açar");
        Set("photo_challenge_done", "CHALLENGE COMPLETE", "AUFGABE GESCHAFFT", "GÖREV TAMAMLANDI");
        // If the settings cannot be loaded, the table is dropped without an error, which is why
        // the settings content has to come first.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
