using System.Numerics;
using Orvanta.VexaGUI;
using Roadhaven.Engine;
using Roadhaven.Content.UI;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content;

/// <summary>The settings screen and the language menu, built with the interface toolkit on the 1920 × 1080 reference canvas.</summary>
public static class SettingsScreens
{
    private static readonly Color Panel = Color.FromHex("#10182099");
    private static readonly Color ButtonColor = Color.FromHex("#2D6CDF");
    private static readonly Color TextColor = Color.White;

    public static void Register()
    {
        UIScreenCatalog.Add<SettingsScreen>(() => new ObjectTemplate("SettingsScreen", BuildSettingsScreen));
        UIScreenCatalog.Add<LocalizationMenuScreen>(() => new ObjectTemplate("LocalizationMenuScreen", BuildLanguageMenu));
    }

    private static void BuildSettingsScreen(SceneObject root)
    {
        var canvas = ScreenRoot(root);
        root.AddComponent<SettingsScreen>(s => s.isShowing = true);
        AddText(Rect("Title", canvas, new Vector2(0f, 420f), new Vector2(900f, 100f)), "settings_title", 64f);
        AddSwitchRow<FrameRateSwitch>(canvas, "frame_rate", 270f);
        AddSwitchRow<QualityLevelSwitch>(canvas, "quality", 150f);
        AddSwitchRow<RenderScaleSwitch>(canvas, "render_scale", 30f);
        AddSwitchRow<VehiclePedalTypeSwitch>(canvas, "pedals", -90f);
        AddSwitchRow<VehicleSteeringTypeSwitch>(canvas, "steering", -210f);

        AddText(Rect("LanguageTitle", canvas, new Vector2(-400f, -340f), new Vector2(500f, 80f)), "language", 40f);
        var languageButton = AddButton(canvas, "LanguageButton", new Vector2(300f, -340f), new Vector2(520f, 90f));
        languageButton.SceneObject.AddComponent<LocalizationCanvasOpenButton>();
        var flag = Rect("Flag", languageButton, new Vector2(-190f, 0f), new Vector2(96f, 64f));
        flag.SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        flag.SceneObject.AddComponent<SelectedLocaleIconImage>();
        var name = Rect("Name", languageButton, new Vector2(50f, 0f), new Vector2(340f, 80f));
        name.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 40f;
            l.Color = TextColor;
            l.RaycastTarget = false;
        });
        name.SceneObject.AddComponent<SelectedLocaleNameText>();

        var back = AddButton(canvas, "BackButton", new Vector2(-760f, -440f), new Vector2(260f, 90f));
        AddText(Rect("Text", back, Vector2.Zero, new Vector2(240f, 80f)), "back", 40f);
        back.SceneObject.AddComponent<ViewportBackButton>();
    }

    private static void BuildLanguageMenu(SceneObject root)
    {
        var canvas = ScreenRoot(root);
        root.AddComponent<LocalizationMenuScreen>(s => s.isShowing = true);
        AddText(Rect("Title", canvas, new Vector2(0f, 380f), new Vector2(1000f, 100f)), "choose_language", 60f);
        var locales = new[] { SettingsTexts.English, SettingsTexts.German, SettingsTexts.Turkish };
        for (var i = 0; i < locales.Length; i++)
        {
            var locale = locales[i];
            var button = AddButton(canvas, locale.Name, new Vector2(0f, 200f - i * 140f), new Vector2(620f, 110f));
            button.SceneObject.AddComponent<LocaleSelectButton>(b => b.locale = locale);
            if (locale.Icon is { } icon)
            {
                var flag = Rect("Flag", button, new Vector2(-220f, 0f), new Vector2(120f, 80f));
                flag.SceneObject.AddComponent<Image>(img =>
                {
                    img.Sprite = new Sprite(icon, new RectBounds(0f, 0f, icon.Width, icon.Height));
                    img.RaycastTarget = false;
                });
            }
            var label = Rect("Name", button, new Vector2(60f, 0f), new Vector2(400f, 90f));
            label.SceneObject.AddComponent<Label>(l =>
            {
                l.Text = locale.Name;
                l.FontSize = 44f;
                l.Color = TextColor;
                l.RaycastTarget = false;
            });
        }
        var current = Rect("Selected", canvas, new Vector2(0f, -260f), new Vector2(800f, 80f));
        current.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 40f;
            l.Color = Color.FromHex("#FFC83D");
        });
        current.SceneObject.AddComponent<SelectedLocaleNameText>();
        var close = AddButton(canvas, "CloseButton", new Vector2(0f, -400f), new Vector2(300f, 90f));
        AddText(Rect("Text", close, Vector2.Zero, new Vector2(280f, 80f)), "back", 40f);
        close.SceneObject.AddComponent<LocalizationCanvasCloseButton>();
    }

    /// <summary>A full-screen canvas with a dark panel.</summary>
    private static RectTransform ScreenRoot(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var background = RectTransform.Create("Background", rect);
        background.Stretch();
        background.SceneObject.AddComponent<Image>(i => i.Color = Panel);
        return rect;
    }

    /// <summary>A row: the setting's name, then a value switch with previous and next buttons and page dots.</summary>
    private static void AddSwitchRow<TSwitch>(RectTransform canvas, string titleKey, float y) where TSwitch : Behaviour, new()
    {
        AddText(Rect(titleKey + "Title", canvas, new Vector2(-400f, y), new Vector2(500f, 80f)), titleKey, 40f);
        var row = Rect(titleKey + "Switch", canvas, new Vector2(300f, y), new Vector2(520f, 100f));
        var previous = AddButton(row, "Previous", new Vector2(-220f, 0f), new Vector2(80f, 80f));
        AddPlainText(Rect("Text", previous, Vector2.Zero, new Vector2(80f, 80f)), "<");
        var next = AddButton(row, "Next", new Vector2(220f, 0f), new Vector2(80f, 80f));
        AddPlainText(Rect("Text", next, Vector2.Zero, new Vector2(80f, 80f)), ">");
        var value = Rect("Value", row, new Vector2(0f, 8f), new Vector2(340f, 70f));
        var valueText = value.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 38f;
            l.Color = TextColor;
            l.RaycastTarget = false;
        });
        var dots = Rect("Pagination", row, new Vector2(0f, -38f), new Vector2(340f, 18f));
        dots.SceneObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 10f;
            h.ChildAlignment = TextAlignment.MiddleCenter;
        });
        var pagination = dots.SceneObject.AddComponent<Pagination>(p => p.itemTemplate = s_dot);
        row.SceneObject.AddComponent<MultiSwitch>(m =>
        {
            m.pagination = pagination;
            m.valueText = valueText;
            m.previousButton = previous;
            m.nextButton = next;
            m.isLoop = true;
        });
        row.SceneObject.AddComponent<TSwitch>();
    }

    private static readonly ObjectTemplate s_dot = new("PageDot", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SetSize(new Vector2(14f, 14f));
        var on = RectTransform.Create("Selected", rect);
        on.Stretch();
        on.SceneObject.AddComponent<CircleShape>(c => c.Color = Color.White);
        var off = RectTransform.Create("NotSelected", rect);
        off.Stretch();
        off.SceneObject.AddComponent<CircleShape>(c => c.Color = Color.FromHex("#FFFFFF55"));
        root.AddComponent<PaginationItem>(p =>
        {
            p.selected = on.SceneObject;
            p.notSelected = off.SceneObject;
        });
    });

    private static RectTransform Rect(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetSize(size);
        rect.AnchoredPosition = position;
        return rect;
    }

    private static RectTransform Rect(string name, Button parent, Vector2 position, Vector2 size) => Rect(name, parent.RectTransform, position, size);

    private static Button AddButton(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent, position, size);
        rect.SceneObject.AddComponent<RoundedBox>(b => b.Color = ButtonColor);
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>A label that shows a settings text in the player's language and follows language changes.</summary>
    private static void AddText(RectTransform rect, string key, float fontSize)
    {
        var label = rect.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = fontSize;
            l.Color = TextColor;
            l.RaycastTarget = false;
        });
        rect.SceneObject.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = SettingsTexts.Text(key);
            e.OnUpdateString = text => label.Text = text;
        });
    }

    private static void AddPlainText(RectTransform rect, string text) =>
        rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = 48f;
            l.Color = TextColor;
            l.RaycastTarget = false;
        });
}
