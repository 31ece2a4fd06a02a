/*
 * Holds the online screens' wording as one string table, filled and added to the localisation
 * settings by Register. Screens ask for a text through Of, which pairs a key with the same table
 * name. Some keys are put together by the callers: OnlineScenes appends _title to a lower-case
 * screen name, and OnlineScreens appends _title or _text to a map's scene name. Renaming a key or
 * a scene therefore means changing both sides.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Content.Online;

/// <summary>The texts of the online screens (lobby, map choice, connecting and disconnected), in English, German and Turkish.</summary>
public static class OnlineTexts
{
    /// <summary>
    /// Used both to build the table and to look texts up, so the two cannot drift apart.
    /// </summary>
    public const string TableName = "Online";

    /// <summary>
    /// Returns a new LocalizedString on each call, so a caller can set its own address value on the
    /// result. The key is not checked here against the ones Register sets.
    /// </summary>
    public static LocalizedString Of(string key) => new(TableName, key);

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        // The order is English, German, Turkish; all are plain strings, so the compiler won't
        // notice a swap.
        void Set(string key, string en, string de, string tr) => table.Set(key, ("en", en), ("de", de), ("tr", tr));
        Set("title", "Online", "Online", "Çevrimiçi");
        Set("caption", "Join friends or drive with strangers", "Fahr mit Freunden oder mit Fremden", "Arkadaşlarına katıl ya da yabancılarla sür");
        Set("join_title", "JOIN", "BEITRETEN", "KATIL");
        Set("join_caption", "Quick join puts you in an open lobby; a code takes you to a friend's.", "Schnell beitreten bringt dich in eine offene Lobby, ein Code zu der eines Freundes.", "Hızlı katıl seni açık bir lobiye, kod ise bir arkadaşının lobisine götürür.");
        Set("quick_join", "QUICK JOIN", "SCHNELL BEITRETEN", "HIZLI KATIL");
        Set("code", "CODE", "CODE", "KOD");
        Set("join", "JOIN", "BEITRETEN", "KATIL");
        Set("create_title", "CREATE", "ERÖFFNEN", "OLUŞTUR");
        // The four is written out in each language, not read from Lobby.playerLimit, so a changed
        // limit needs new wording here.
        Set("create_caption", "Start a lobby of up to four; a private one is found only by its code.", "Eröffne eine Lobby für bis zu vier; eine private findet man nur über ihren Code.", "En fazla dört kişilik bir lobi aç; özel lobi yalnızca koduyla bulunur.");
        Set("public_lobby", "PUBLIC LOBBY", "ÖFFENTLICHE LOBBY", "AÇIK LOBİ");
        Set("private_lobby", "PRIVATE LOBBY", "PRIVATE LOBBY", "ÖZEL LOBİ");
        Set("leave", "LEAVE ONLINE", "ONLINE VERLASSEN", "ÇEVRİMİÇİDEN ÇIK");
        Set("map_title", "Lobby Map", "Lobby-Karte", "Lobi Haritası");
        Set("map_caption", "Pick the map of your lobby", "Wähle die Karte deiner Lobby", "Lobinin haritasını seç");
        Set("create", "CREATE", "ERÖFFNEN", "OLUŞTUR");
        // Map keys begin with the exact SceneName from OnlineScenes.Maps, as in OnlineTown plus
        // _title.
        Set("OnlineTown_title", "TOWN", "STADT", "ŞEHİR");
        Set("OnlineTown_text", "Streets, junctions and a highway loop.", "Straßen, Kreuzungen und eine Schnellstraße.", "Sokaklar, kavşaklar ve bir otoyol halkası.");
        Set("OnlineCountryside_title", "COUNTRYSIDE", "LAND", "KIRSAL");
        Set("OnlineCountryside_text", "Winding roads through fields and woods.", "Kurvige Straßen durch Felder und Wälder.", "Tarlalar ve ormanlar arasında virajlı yollar.");
        Set("connecting_title", "CONNECTING", "VERBINDEN", "BAĞLANIYOR");
        // OnlineScenes fills {address} with host and port under the name address, so the
        // placeholder must keep that spelling in every language.
        Set("connecting", "Connecting to the server at {address} ...", "Verbinde mit dem Server unter {address} ...", "{address} adresindeki sunucuya bağlanılıyor ...");
        Set("back", "BACK", "ZURÜCK", "GERİ");
        Set("disconnected_title", "DISCONNECTED", "GETRENNT", "BAĞLANTI KESİLDİ");
        Set("disconnected", "Disconnected from the server.", "Die Verbindung zum Server wurde getrennt.", "Sunucuyla bağlantı kesildi.");
        Set("no_server", "No server answered at {address}.", "Unter {address} hat kein Server geantwortet.", "{address} adresinde hiçbir sunucu yanıt vermedi.");
        // If the settings resource loads as null, the add is skipped without an error and the
        // table stays unregistered.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
