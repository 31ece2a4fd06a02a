using Orvanta.PhoneSystem;
using Roadhaven.Content.LootBoxes;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using Roadhaven.Game.Glue.Phone;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Phone;

/// <summary>
/// The phone of the in-game screen: the PHONE button (or Tab) opens and closes it; its home shows the camera and
/// messages apps. The camera app opens the walking player's photo camera with the phone put away, and the phone
/// comes back when the camera closes.
/// </summary>
public static class InGamePhone
{
    private const float Width = 400f;
    private const float Height = 560f;
    private const float IconSize = 132f;

    /// <summary>Adds the phone and its button to the in-game screen's <paramref name="content"/>; the button's top left is at (x, y).</summary>
    public static void Build(RectTransform content, float buttonX, float buttonY)
    {
        var root = Place(content, "Phone", 560f, 200f, Width, Height);
        var phone = root.SceneObject.AddComponent<Orvanta.PhoneSystem.Phone>();
        var body = Fill(root, "Phone Body");
        Box(body, UIPalette.HudPanelSolid, 44f, 6f, UIPalette.PanelBorder);
        var home = Fill(body, "Home", 24f);
        LocalizedText(Place(home, "Title", 0f, 16f, Width - 48f, 48f), LootBoxTexts.Of("phone"), 30f, UIPalette.HudText, TextAlignment.MiddleCenter);
        var toggle = root.SceneObject.AddComponent<PhoneToggle>(t =>
        {
            t.phone = phone;
            t.body = body.SceneObject;
        });

        var camera = App<CameraApp>(body, "Camera App", "app_camera");
        camera.SceneObject.AddComponent<WalkingPlayerCamera>(w => w.app = camera);
        var messages = App<MessagesApp>(body, "Messages App", "app_messages");
        var screen = Fill(messages.SceneObject.GetComponent<RectTransform>()!, "Screen", 24f);
        LocalizedText(Place(screen, "Title", 0f, 16f, Width - 48f, 48f), LootBoxTexts.Of("app_messages"), 30f, UIPalette.HudText, TextAlignment.MiddleCenter);
        LocalizedText(Place(screen, "Empty", 0f, 120f, Width - 48f, 48f), LootBoxTexts.Of("messages_empty"), 26f, UIPalette.HudTextMuted, TextAlignment.MiddleCenter);
        // Back to the phone's home, as the camera app returns there when it closes.
        RoundButton(screen, "Back", "<", 0f, 14f, 52f).OnClick.AddListener(() => phone.QuitApp(messages));

        Icon(home, phone, camera, "C", 40f);
        Icon(home, phone, messages, "M", Width - 48f - 40f - IconSize);
        LocalizedText(Place(home, "Camera Hint", 0f, Height - 48f - 90f, Width - 48f, 70f), LootBoxTexts.Of("camera_on_foot"), 22f, UIPalette.HudTextMuted, TextAlignment.MiddleCenter);
        // The camera takes the whole screen: the phone steps aside and comes back when the camera closes.
        root.SceneObject.AddComponent<PhoneAppEventListener>(l =>
        {
            l.app = camera;
            l.onAppStart.AddListener(toggle.Conceal);
            l.onAppQuit.AddListener(toggle.Open);
        });
        body.SceneObject.SetActive(false);

        var button = Button(content, "Phone Button", string.Empty, ButtonStyle.Secondary, buttonX, buttonY, 180f, 96f);
        Localize(button.GetComponentInChildren<Label>()!, LootBoxTexts.Of("phone"));
        button.OnClick.AddListener(toggle.Toggle);
        button.SceneObject.AddComponent<ButtonKey>(k => k.key = Key.Tab);
    }

    private static T App<T>(RectTransform body, string name, string nameKey) where T : PhoneApp, new()
    {
        var rect = Fill(body, name, 6f);
        // Opaque: the home screen's icons stay under an open app and must not show through it.
        Box(rect, UIPalette.HudPanelSolid.WithAlpha(1f), 40f);
        var app = rect.SceneObject.AddComponent<T>(a => a.appName = LootBoxTexts.Of(nameKey));
        rect.SceneObject.SetActive(false);
        return app;
    }

    private static void Icon(RectTransform home, Orvanta.PhoneSystem.Phone phone, PhoneApp app, string glyph, float x)
    {
        var rect = Place(home, app.Name + " Icon", x, 100f, IconSize, IconSize + 44f);
        var tile = Place(rect, "Tile", 0f, 0f, IconSize, IconSize);
        var button = BoxButton(tile, UIPalette.Secondary, 32f, 2f);
        var image = Fill(tile, "Image", 24f).SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        Text(Fill(tile, "Glyph"), glyph, 64f, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        var name = Text(Place(rect, "Name", -20f, IconSize + 4f, IconSize + 40f, 40f), string.Empty, 24f, UIPalette.HudText, TextAlignment.MiddleCenter);
        var appButton = rect.SceneObject.AddComponent<PhoneAppButton>(b =>
        {
            b.iconImage = image;
            b.nameText = name;
            b.phone = phone;
            b.app = app;
        });
        button.OnClick.AddListener(appButton.OnClick);
    }
}
