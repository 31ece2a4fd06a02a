/*
 * Builds the row of social-network boxes near the lower right corner. Build sizes the row from the
 * s_networks table, makes a box for each entry through NetworkBox, and collects each link with the
 * button that opens it into the menu's socialMediaList. NetworkBox also gives each card a
 * SocialMediaBox that holds its two state panels and whose onReward event pays the coins.
 */
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>
/// The social-media menu, laid over the main menu's lower right corner: one box per network, paying coins once for a
/// visit of at least two seconds.
/// </summary>
public static class SocialMediaMenuTemplate
{
    /// <summary>
    /// Fills the amount in the title and is paid by each box separately, so the three boxes
    /// together can pay 750.
    /// </summary>
    public const int VisitReward = 250;
    private const float BoxWidth = 200f;
    private const float BoxGap = 16f;
    private const float BoxHeight = 190f;
    private const float HeaderHeight = 56f;
    // Clear of the banner along the bottom edge.
    private const float BottomSpace = 180f;

    /// <summary>
    /// Adding a row here is enough to add a box, as the layout follows the length. The name serves
    /// as object name, caption, badge letter and socialMediaName, so it must be unique and not
    /// empty: taking the first letter of an empty name throws.
    /// </summary>
    private static readonly (string Name, string Link, Color Color)[] s_networks =
    [
        ("YouTube", "https://www.youtube.com/@roadhavengame", Color.FromHex("#E5484D")),
        ("Instagram", "https://www.instagram.com/roadhavengame", Color.FromHex("#C13584")),
        ("Discord", "https://discord.gg/roadhaven", Color.FromHex("#5865F2")),
    ];

    public static ObjectTemplate Create() => UIKit.Screen<SocialMediaMenu>("Follow Us Screen", Build);

    private static void Build(SocialMediaMenu menu, RectTransform content)
    {
        // Three networks give 3 * 200 + 2 * 16 = 632; there is one gap fewer than there are boxes.
        var width = s_networks.Length * BoxWidth + (s_networks.Length - 1) * BoxGap;
        // Measured back from the right and bottom edges: the top is 1080 - 180 - 56 - 190 = 654
        // and the boxes end at 900, 180 above the bottom.
        var corner = Place(content, "Follow Us", 1920f - UIStyle.Margin - width, 1080f - BottomSpace - HeaderHeight - BoxHeight, width, HeaderHeight + BoxHeight);
        var title = InterfaceTexts.Text("follow_us");
        title["amount"] = VisitReward;
        LocalizedText(Place(corner, "Title", 0f, 0f, width, HeaderHeight - 8f), title, UIStyle.Caption, UIPalette.Text, TextAlignment.MiddleRight);
        var entries = new List<SocialMedia>();
        for (var i = 0; i < s_networks.Length; i++)
        {
            var (name, link, color) = s_networks[i];
            entries.Add(new SocialMedia { link = link, button = NetworkBox(corner, name, color, i * (BoxWidth + BoxGap)) });
        }
        // Assigned after the loop, because each entry needs the button that NetworkBox returns.
        menu.socialMediaList = entries.ToArray();
    }

    private static SocialMediaButton NetworkBox(RectTransform corner, string name, Color color, float x)
    {
        var card = Place(corner, name, x, HeaderHeight, BoxWidth, BoxHeight);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var badge = Place(card, "Badge", (BoxWidth - 64f) / 2f, 14f, 64f, 64f);
        badge.SceneObject.AddComponent<CircleShape>(c => c.Color = color);
        Text(Fill(badge, "Letter"), name[..1], 38f, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        Text(Place(card, "Name", 0f, 82f, BoxWidth, 34f), name, UIStyle.Caption, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);

        var defaultPanel = Place(card, "Default", 16f, 122f, BoxWidth - 32f, 56f);
        var visit = Button(defaultPanel, "Visit", string.Empty, ButtonStyle.Primary, 0f, 0f, BoxWidth - 32f, 56f);
        Localize(visit.GetComponentInChildren<Label>()!, InterfaceTexts.Text("visit")).AutoShrink = true;
        var linkButton = visit.SceneObject.AddComponent<SocialMediaButton>();

        // Takes exactly the same rectangle as the default panel, so only one of the two should
        // show at a time; SocialMediaBox is given both as its states.
        var rewardedPanel = Place(card, "Rewarded", 16f, 122f, BoxWidth - 32f, 56f);
        var done = Fill(rewardedPanel, "Done");
        Box(done, UIPalette.On.WithAlpha(0.25f), UIStyle.ControlRadius, 2f, UIPalette.On);
        LocalizedText(Fill(done, "Text"), InterfaceTexts.Text("thanks"), UIStyle.Caption, UIPalette.On, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;

        var box = card.SceneObject.AddComponent<SocialMediaBox>(b =>
        {
            b.socialMediaName = name;
            b.linkButton = linkButton;
            b.defaultStatePanel = defaultPanel.SceneObject;
            b.rewardedStatePanel = rewardedPanel.SceneObject;
        });
        box.onReward.AddListener(() => CurrencyContent.Coins.Increase(VisitReward));
        return linkButton;
    }
}
