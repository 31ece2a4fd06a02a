using System.Numerics;
using Orvanta.VexaGUI;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Customization;

/// <summary>
/// The garage screens' shared look: a panel on the left over the live showroom, with a title, a back button and the
/// game's name, and the coin balance in the same corner on every screen; sliders, price buttons and the colour wheel in
/// the game's palette.
/// </summary>
internal static class GarageLook
{
    public const float PanelWidth = 640f;
    public const float BodyWidth = PanelWidth - 80f;

    /// <summary>
    /// A garage screen named <paramref name="name"/>, titled by the texts "<paramref name="key"/>_title" and "_caption";
    /// <paramref name="build"/> fills the panel's body, which starts under the title.
    /// </summary>
    public static ObjectTemplate Screen<T>(string name, string key, Action<T, RectTransform> build, bool backButton = true) where T : UIScreen, new() =>
        UIKit.Screen<T>(name + " Screen", (screen, content) =>
        {
            var panel = Place(content, "Panel", UIStyle.Margin, 40f, PanelWidth, 1000f);
            Box(panel, UIPalette.Panel, UIStyle.PanelRadius, 2f);
            var left = backButton ? 150f : 40f;
            if (backButton) RoundButton(panel, "Back", "<", 32f, 32f, 90f).SceneObject.AddComponent<ViewportBackButton>();
            LocalizedText(Place(panel, "Title", left, 26f, PanelWidth - left - 30f, 64f), GarageTexts.Text(key + "_title"), UIStyle.Heading + 8f, UIPalette.Text).FontStyle = FontStyle.Bold;
            LocalizedText(Place(panel, "Caption", left, 88f, PanelWidth - left - 30f, 36f), GarageTexts.Text(key + "_caption"), UIStyle.Caption, UIPalette.TextMuted);
            ScreenLook.Brand(content);
            GarageCoins.Add(content, 1920f - UIStyle.Margin - 300f, 140f);
            build(screen, Place(panel, "Body", 40f, 160f, BodyWidth, 800f));
        });

    /// <summary>A horizontal slider with a fill and a round knob.</summary>
    public static Slider Slider(RectTransform parent, string name, float x, float y, float width) =>
        UIKit.Slider(Place(parent, name, x, y, width, 28f), UIPalette.Track, UIPalette.Accent);

    /// <summary>A primary button that shows a price with the coin icon.</summary>
    public static BuyButton BuyButton(RectTransform parent, string captionKey, float x, float y, float width)
    {
        var button = UIKit.Button(parent, "Buy", "", ButtonStyle.Primary, x, y, width, 84f);
        LocalizedText(Place(button.RectTransform, "Caption", 28f, 0f, width * 0.45f, 84f), GarageTexts.Text(captionKey), UIStyle.Body, UIPalette.AccentDark).FontStyle = FontStyle.Bold;
        var icon = Place(button.RectTransform, "Coin", width * 0.5f, 18f, 48f, 48f).SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var price = Text(Place(button.RectTransform, "Price", width * 0.5f + 60f, 0f, width * 0.5f - 80f, 84f), "", UIStyle.Heading, UIPalette.AccentDark, style: FontStyle.Bold);
        var refusal = CoinRefusal.Notice(button.RectTransform, 0f, -60f, width);
        return button.SceneObject.AddComponent<BuyButton>(b =>
        {
            b.priceIcon = icon;
            b.priceText = price;
            b.refusalNotice = refusal;
        });
    }

    /// <summary>A line of body text named <paramref name="name"/>, showing the text of <paramref name="key"/>.</summary>
    public static Label Caption(RectTransform parent, string name, string key, float y) =>
        LocalizedText(Place(parent, name, 0f, y, BodyWidth, 40f), GarageTexts.Text(key), UIStyle.Body, UIPalette.Text);

    /// <summary>A button named <paramref name="name"/> whatever the language, captioned by the text of <paramref name="key"/>.</summary>
    public static Button Button(RectTransform parent, string name, string key, ButtonStyle style, float x, float y, float width, float height)
    {
        var button = UIKit.Button(parent, name, string.Empty, style, x, y, width, height);
        // Longer languages shrink onto the button's one line.
        var caption = Localize(button.GetComponentInChildren<Label>()!, GarageTexts.Text(key));
        caption.Wrap = false;
        caption.AutoShrink = true;
        return button;
    }
}
