using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The frame every catalogue screen shares: the gradient, a bold title with its caption, and a back button.</summary>
public static class ScreenLook
{
    public const float ContentTop = 200f;

    /// <summary>A screen of the game's look; <paramref name="build"/> fills the area under the title.</summary>
    public static ObjectTemplate Framed<T>(string title, string caption, Action<T, RectTransform>? build = null, bool backButton = true) where T : UIScreen, new() =>
        Frame(title + " Screen", content => Heading(content, title, caption), build, backButton);

    /// <summary>A screen of the game's look whose title and caption follow the player's language.</summary>
    public static ObjectTemplate Framed<T>(LocalizedString title, LocalizedString caption, Action<T, RectTransform>? build = null, bool backButton = true) where T : UIScreen, new() =>
        Frame(typeof(T).Name, content => Heading(content, title, caption), build, backButton);

    private static ObjectTemplate Frame<T>(string name, Action<RectTransform> heading, Action<T, RectTransform>? build, bool backButton) where T : UIScreen, new() =>
        UIKit.Screen<T>(name, (screen, content) =>
        {
            Background(content);
            heading(content);
            if (backButton) BackButton(content);
            var body = Place(content, "Body", UIStyle.Margin, ContentTop, 1920f - 2f * UIStyle.Margin, 1080f - ContentTop - UIStyle.Margin);
            build?.Invoke(screen, body);
        });

    /// <summary>A screen of the game's look, named <paramref name="name"/> whatever the language, whose title and caption follow the player's language.</summary>
    public static ObjectTemplate Framed<T>(string name, LocalizedString title, LocalizedString caption, Action<T, RectTransform>? build = null, bool backButton = true) where T : UIScreen, new() =>
        Frame(name + " Screen", content => Heading(content, title, caption), build, backButton);

    /// <summary>A framed screen whose contents come later: its frame, title and a panel that says what it will hold.</summary>
    public static ObjectTemplate Shell<T>(string title, string caption, string holds) where T : UIScreen, new() =>
        Framed<T>(title, caption, (_, body) =>
        {
            var panel = Place(body, "Panel", 0f, 0f, body.SizeDelta.X, body.SizeDelta.Y);
            Box(panel, UIPalette.Panel, UIStyle.PanelRadius, 2f);
            Text(Place(panel, "Holds", 48f, 40f, body.SizeDelta.X - 96f, 60f), holds, UIStyle.Heading, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        });

    public static void Background(RectTransform content) =>
        Fill(content, "Background").SceneObject.AddComponent<Image>(i => i.Sprite = UIArt.Gradient(UIPalette.BackgroundTop, UIPalette.BackgroundBottom));

    public static void Heading(RectTransform content, string title, string caption)
    {
        Text(Place(content, "Title", UIStyle.Margin + 150f, 50f, 1300f, 76f), title, UIStyle.Title, UIPalette.Text, style: FontStyle.Bold);
        Text(Place(content, "Caption", UIStyle.Margin + 150f, 124f, 1300f, 40f), caption, UIStyle.Caption, UIPalette.TextMuted);
        Brand(content);
    }

    public static void Heading(RectTransform content, LocalizedString title, LocalizedString caption)
    {
        LocalizedText(Place(content, "Title", UIStyle.Margin + 150f, 50f, 1300f, 76f), title, UIStyle.Title, UIPalette.Text).FontStyle = FontStyle.Bold;
        LocalizedText(Place(content, "Caption", UIStyle.Margin + 150f, 124f, 1300f, 40f), caption, UIStyle.Caption, UIPalette.TextMuted);
        Brand(content);
    }

    /// <summary>The game's name in the top right corner.</summary>
    public static void Brand(RectTransform content) =>
        Text(Place(content, "Brand", 1400f, 60f, 1920f - 1400f - UIStyle.Margin, 60f), "<b>ROAD</b>HAVEN", UIStyle.Heading, UIPalette.Accent, TextAlignment.MiddleRight);

    /// <summary>A round back button in the top left corner; it returns to the previous viewport.</summary>
    public static void BackButton(RectTransform content)
    {
        var back = RoundButton(content, "Back", "<", UIStyle.Margin, 56f, 100f);
        back.SceneObject.AddComponent<ViewportBackButton>();
    }

    /// <summary>A wide menu button named <paramref name="name"/> whatever the language, whose caption follows the player's language.</summary>
    public static Button MenuButton<TButton>(RectTransform parent, string name, LocalizedString caption, ButtonStyle style, float x, float y, float width, float height = 96f) where TButton : Component, new()
    {
        var button = MenuButton<TButton>(parent, name, style, x, y, width, height);
        Localize(button.GetComponentInChildren<Label>()!, caption).AutoShrink = true;
        return button;
    }

    /// <summary>A wide menu button of a given screen-button kind.</summary>
    public static Button MenuButton<TButton>(RectTransform parent, string caption, ButtonStyle style, float x, float y, float width, float height = 96f) where TButton : Component, new()
    {
        var button = Button(parent, caption, caption, style, x, y, width, height);
        Shadow(button.RectTransform, blur: 18f, drop: 6f, darkness: 0.4f);
        button.SceneObject.AddComponent<TButton>();
        return button;
    }
}
