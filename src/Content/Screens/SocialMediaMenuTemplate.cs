using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The social-media menu: one box per network, paying coins once for a visit of at least two seconds.</summary>
public static class SocialMediaMenuTemplate
{
    public const int VisitReward = 250;
    private const float BoxWidth = 520f;
    private const float BoxGap = 60f;
    private const float BoxHeight = 520f;

    private static readonly (string Name, string Handle, string Link, Color Color)[] s_networks =
    [
        ("YouTube", "@roadhavengame", "https://www.youtube.com/@roadhavengame", Color.FromHex("#E5484D")),
        ("Instagram", "@roadhavengame", "https://www.instagram.com/roadhavengame", Color.FromHex("#C13584")),
        ("Discord", "Roadhaven drivers", "https://discord.gg/roadhaven", Color.FromHex("#5865F2")),
    ];

    public static ObjectTemplate Create() => ScreenLook.Framed<SocialMediaMenu>("Follow Us", $"Visit us and earn {VisitReward} coins per network, once", Build);

    private static void Build(SocialMediaMenu menu, RectTransform body)
    {
        var entries = new List<SocialMedia>();
        for (var i = 0; i < s_networks.Length; i++)
        {
            var (name, handle, link, color) = s_networks[i];
            var left = (body.SizeDelta.X - s_networks.Length * BoxWidth - (s_networks.Length - 1) * BoxGap) / 2f;
            entries.Add(new SocialMedia { link = link, button = NetworkBox(body, name, handle, color, left + i * (BoxWidth + BoxGap)) });
        }
        menu.socialMediaList = entries.ToArray();
    }

    private static SocialMediaButton NetworkBox(RectTransform body, string name, string handle, Color color, float x)
    {
        var card = Place(body, name, x, 100f, BoxWidth, BoxHeight);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var badge = Place(card, "Badge", (BoxWidth - 140f) / 2f, 40f, 140f, 140f);
        badge.SceneObject.AddComponent<CircleShape>(c => c.Color = color);
        Text(Fill(badge, "Letter"), name[..1], 80f, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        Text(Place(card, "Name", 0f, 200f, BoxWidth, 56f), name, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        Text(Place(card, "Handle", 0f, 256f, BoxWidth, 40f), handle, UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);

        var defaultPanel = Place(card, "Default", 40f, 330f, BoxWidth - 80f, 150f);
        Text(Place(defaultPanel, "Reward", 0f, 0f, BoxWidth - 80f, 40f), $"<color=#FFB21E><b>+{VisitReward}</b></color> coins", UIStyle.Body, UIPalette.Text, TextAlignment.MiddleCenter);
        var visit = Button(defaultPanel, "Visit", "VISIT", ButtonStyle.Primary, 0f, 56f, BoxWidth - 80f, 88f);
        var linkButton = visit.SceneObject.AddComponent<SocialMediaButton>();

        var rewardedPanel = Place(card, "Rewarded", 40f, 330f, BoxWidth - 80f, 150f);
        var done = Place(rewardedPanel, "Done", 0f, 56f, BoxWidth - 80f, 88f);
        Box(done, UIPalette.On.WithAlpha(0.25f), UIStyle.ControlRadius, 2f, UIPalette.On);
        Text(Fill(done, "Text"), "THANKS FOR FOLLOWING", UIStyle.Body, UIPalette.On, TextAlignment.MiddleCenter, FontStyle.Bold);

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
