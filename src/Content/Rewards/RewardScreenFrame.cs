using Orvanta.VexaGUI;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>The frame of the reward screens: the catalogue look with a title and caption in the player's language and a back button.</summary>
internal static class RewardScreenFrame
{
    /// <summary>A screen template; <paramref name="build"/> fills the body and gets the back button, which prize screens lock.</summary>
    public static ObjectTemplate Create<T>(string name, string titleKey, string captionKey, Action<T, RectTransform, Button> build) where T : UIScreen, new() =>
        UIKit.Screen<T>(name, (screen, content) =>
        {
            ScreenLook.Background(content);
            RewardTexts.Label(Place(content, "Title", UIStyle.Margin + 150f, 50f, 1300f, 76f), titleKey, UIStyle.Title, UIPalette.Text).FontStyle = FontStyle.Bold;
            RewardTexts.Label(Place(content, "Caption", UIStyle.Margin + 150f, 124f, 1300f, 40f), captionKey, UIStyle.Caption, UIPalette.TextMuted);
            ScreenLook.Brand(content);
            var back = RoundButton(content, "Back", "<", UIStyle.Margin, 56f, 100f);
            back.SceneObject.AddComponent<ViewportBackButton>();
            var body = Place(content, "Body", UIStyle.Margin, ScreenLook.ContentTop, 1920f - 2f * UIStyle.Margin, 1080f - ScreenLook.ContentTop - UIStyle.Margin);
            build(screen, body, back);
        });

    /// <summary>A centred bold label.</summary>
    public static Label Centred(RectTransform parent, string name, float x, float y, float width, float height, string text, float size, Color color) =>
        Text(Place(parent, name, x, y, width, height), text, size, color, TextAlignment.MiddleCenter, FontStyle.Bold);

    /// <summary>A centred label in the player's language.</summary>
    public static Label CentredText(RectTransform parent, string name, float x, float y, float width, float height, string key, float size, Color color) =>
        RewardTexts.Label(Place(parent, name, x, y, width, height), key, size, color, TextAlignment.MiddleCenter);
}
