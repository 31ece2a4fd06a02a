/*
 * Holds the wording of the reward, prize game, privacy and review screens and hands it out by key.
 * Register turns the private rows into one string table and adds it to the loaded localisation
 * settings, so it has to run once those settings can be loaded. Text makes a reference from the
 * table name and a key, and Label and Button build interface elements on such references. The key
 * is the link between a screen and its row, so renaming one means changing its callers as well.
 */
using Roadhaven.Content.UI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Rewards;

/// <summary>The texts of the rewards, the prize games, the privacy gate and the review prompt, in English, German and Turkish.</summary>
public static class RewardTexts
{
    /// <summary>
    /// Register creates the table under this name and Text refers to it by the same name, so both
    /// must keep using this constant for a key to find its row.
    /// </summary>
    public const string TableName = "Rewards";

    /// <summary>
    /// The three wordings are told apart by position alone: swapping two of them still compiles and
    /// shows the wrong language. Keys should stay unique, as Register passes the rows to the table
    /// one after another under their keys. The {amount} in free_coins is a placeholder that must
    /// keep the same spelling in the three languages; nothing in this class fills it in.
    /// </summary>
    private static readonly (string Key, string English, string German, string Turkish)[] s_texts =
    {
        ("daily_title", "Daily Reward", "Tagesbelohnung", "Günlük Ödül"),
        ("daily_caption", "Come back every day for a bigger prize", "Komm jeden Tag wieder für einen größeren Preis", "Daha büyük ödül için her gün gel"),
        ("day", "Day", "Tag", "Gün"),
        ("claim", "CLAIM", "ABHOLEN", "AL"),
        ("claimed", "Claimed", "Abgeholt", "Alındı"),
        ("next_in", "Next in", "Nächste in", "Sonraki"),
        ("ready", "READY!", "BEREIT!", "HAZIR!"),
        ("coins", "coins", "Münzen", "jeton"),
        ("wheel_title", "Fortune Wheel", "Glücksrad", "Şans Çarkı"),
        ("wheel_caption", "Spin for coins and parts", "Dreh für Münzen und Teile", "Jeton ve parça için çevir"),
        ("spin", "SPIN", "DREHEN", "ÇEVİR"),
        ("spins_left", "Spins", "Drehungen", "Çevirme"),
        ("extra_spin", "+1 SPIN (AD)", "+1 DREHUNG (WERBUNG)", "+1 ÇEVİRME (REKLAM)"),
        ("ad_loading", "AD LOADING", "WERBUNG LÄDT", "REKLAM YÜKLENİYOR"),
        ("free_coins", "FREE +{amount}", "GRATIS +{amount}", "BEDAVA +{amount}"),
        ("cards_title", "Fortune Cards", "Glückskarten", "Şans Kartları"),
        ("cards_caption", "Turn the cards, win what they show", "Dreh die Karten um und gewinne, was sie zeigen", "Kartları çevir, gösterdiklerini kazan"),
        ("deal", "DEAL", "AUSTEILEN", "DAĞIT"),
        ("star_rim", "Star Five rims", "Star-Five-Felgen", "Star Five jantlar"),
        ("dish_rim", "Deep Dish rims", "Deep-Dish-Felgen", "Deep Dish jantlar"),
        ("duck_tail", "Duck Tail spoiler", "Duck-Tail-Spoiler", "Duck Tail spoyler"),
        ("terms_title", "Welcome to Roadhaven", "Willkommen in Roadhaven", "Roadhaven'a hoş geldin"),
        ("terms_text", "Before you drive, please read and accept our terms of service and privacy policy.", "Bevor du losfährst, lies und akzeptiere bitte unsere Nutzungsbedingungen und Datenschutzerklärung.", "Sürmeye başlamadan önce lütfen hizmet şartlarımızı ve gizlilik politikamızı oku ve kabul et."),
        ("terms_link", "Terms of service", "Nutzungsbedingungen", "Hizmet şartları"),
        ("privacy_link", "Privacy policy", "Datenschutzerklärung", "Gizlilik politikası"),
        ("accept", "ACCEPT", "AKZEPTIEREN", "KABUL ET"),
        ("consent_title", "Ads Personalization", "Personalisierte Werbung", "Reklam Kişiselleştirme"),
        ("consent_text", "When enabled, you'll see ads that are more relevant to you. Otherwise, you will still receive ads, but they will no longer be tailored toward you.", "Wenn aktiviert, siehst du Werbung, die besser zu dir passt. Sonst bekommst du weiterhin Werbung, aber nicht mehr auf dich zugeschnitten.", "Açıksa sana daha uygun reklamlar görürsün. Kapalıysa yine reklam alırsın, ama artık sana göre seçilmez."),
        ("consent_switch", "Personalised ads", "Personalisierte Werbung", "Kişiselleştirilmiş reklamlar"),
        ("partners_link", "Ad partners' privacy", "Datenschutz der Werbepartner", "Reklam ortaklarının gizliliği"),
        ("continue", "CONTINUE", "WEITER", "DEVAM"),
        ("review_title", "Enjoying Roadhaven?", "Gefällt dir Roadhaven?", "Roadhaven'ı beğendin mi?"),
        ("review_text", "A rating in the store helps us keep the roads open. It only takes a moment.", "Eine Bewertung im Store hilft uns, die Straßen offen zu halten. Es dauert nur einen Moment.", "Mağazada bir puan yolları açık tutmamıza yardım eder. Sadece bir dakika sürer."),
        ("review_now", "RATE NOW", "JETZT BEWERTEN", "ŞİMDİ PUANLA"),
        ("review_later", "LATER", "SPÄTER", "SONRA"),
    };

    /// <summary>
    /// The key is not checked here: a misspelt one still compiles and yields a reference with no
    /// matching row in s_texts.
    /// </summary>
    public static LocalizedString Text(string key) => new(TableName, key);

    /// <summary>A label showing the text of <paramref name="key"/> in the player's language.</summary>
    public static Label Label(RectTransform rect, string key, float size, Color color, TextAlignment alignment = TextAlignment.MiddleLeft) =>
        UIKit.LocalizedText(rect, Text(key), size, color, alignment);

    /// <summary>A button of the game's look whose caption is the text of <paramref name="key"/>.</summary>
    public static Button Button(RectTransform parent, string name, string key, ButtonStyle style, float x, float y, float width, float height = UIStyle.ControlHeight)
    {
        // The button starts with an empty caption because the wording comes from the event
        // component added below.
        var button = UIKit.Button(parent, name, string.Empty, style, x, y, width, height);
        // Relies on UIKit.Button placing a Label on the button or beneath it; the ! only silences
        // the compiler and does not test for null.
        var caption = button.GetComponentInChildren<Label>()!;
        // The component sits on the caption's own object, so it lives and dies with the label it
        // writes to.
        caption.SceneObject.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = Text(key);
            // Writes the string it is handed into the label, so a later update replaces the
            // caption without the button being rebuilt.
            e.OnUpdateString = s => caption.Text = s;
        });
        return button;
    }

    /// <summary>Adds the table to the localisation settings; registers after the settings content.</summary>
    public static void Register()
    {
        var table = new StringTable(TableName);
        // A row is spread over three language codes: "deal" becomes en DEAL, de AUSTEILEN and tr
        // DAĞIT. A further language needs a new tuple field, a wording in the rows and a pair
        // here.
        foreach (var (key, english, german, turkish) in s_texts) table.Set(key, ("en", english), ("de", german), ("tr", turkish));
        // The table joins the settings object that the load returns. If the load gives null, the
        // ?. skips the add and the table is dropped without an error, which is why the order of
        // registration matters.
        Resources.Load<LocalizationSettings>(LocalizationSettings.ResourceName)?.Tables.Add(table);
    }
}
