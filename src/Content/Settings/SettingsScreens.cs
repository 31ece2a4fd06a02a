/*
 * Builds the settings screen and the language menu in code and adds both to the screen catalogue.
 * Each screen has a builder that makes its canvas through ScreenRoot, marks the screen component
 * as showing and then places the panel, texts and controls by fixed offsets. Repeated rows and
 * buttons come from shared helpers, and behaviour comes from components that are added to the
 * controls and handed the objects they work with. Texts and locales come from SettingsTexts, which
 * must be registered before a builder runs.
 */
using System.Numerics;
using Orvanta.AudioSystem;
using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Settings;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content;

/// <summary>
/// The settings screen and the language menu, laid out round the centre of the 1920 × 1080 reference canvas in the
/// game's look: the gradient, a panel and its buttons. No control reaches below 420 units under the centre, which keeps
/// the bottom strip free for the menu's banner (113 of the 1080 units).
/// </summary>
public static class SettingsScreens
{
    public static void Register()
    {
        UIScreenCatalog.Add<SettingsScreen>(() => new ObjectTemplate("SettingsScreen", BuildSettingsScreen));
        UIScreenCatalog.Add<LocalizationMenuScreen>(() => new ObjectTemplate("LocalizationMenuScreen", BuildLanguageMenu));
    }

    /// <summary>
    /// Lays the screen out in two columns, titles round x = -400 and controls round x = 300. The
    /// lowest buttons, centred at -375 and 76 high, end at -413, just inside the panel.
    /// </summary>
    private static void BuildSettingsScreen(SceneObject root)
    {
        var canvas = ScreenRoot(root);
        root.AddComponent<SettingsScreen>(s => s.isShowing = true);
        // Reaches from -420 to 480 (30 ± 450), so the panel's lower edge is the limit that every
        // control has to stay above.
        Panel(canvas, new Vector2(0f, 30f), new Vector2(1400f, 900f));
        Caption(Anchored(canvas, "Title", new Vector2(0f, 435f), new Vector2(900f, 80f)), "settings_title", 60f);
        // Switch rows step down by 85 units and volume rows by 50. Another row needs the ones
        // below it moved, since the language row follows at -230.
        AddSwitchRow<FrameRateSwitch>(canvas, "frame_rate", 350f);
        AddSwitchRow<QualityLevelSwitch>(canvas, "quality", 265f);
        AddSwitchRow<RenderScaleSwitch>(canvas, "render_scale", 180f);
        AddSwitchRow<VehiclePedalTypeSwitch>(canvas, "pedals", 95f);
        AddSwitchRow<VehicleSteeringTypeSwitch>(canvas, "steering", 10f);
        AddVolumeRow(canvas, "master_volume", AudioContent.MasterVolume, -60f);
        AddVolumeRow(canvas, "music_volume", AudioContent.MusicVolume, -110f);
        AddVolumeRow(canvas, "effects_volume", AudioContent.EffectsVolume, -160f);

        Caption(Anchored(canvas, "LanguageTitle", new Vector2(-400f, -230f), new Vector2(500f, 80f)), "language", 40f);
        var languageButton = AddButton(canvas, "LanguageButton", new Vector2(300f, -230f), new Vector2(520f, 76f));
        // The button carries the opening of the menu, while the flag and the name are separate
        // children with components of their own for the selected locale.
        languageButton.SceneObject.AddComponent<LocalizationCanvasOpenButton>();
        var flag = Anchored(languageButton.RectTransform, "Flag", new Vector2(-190f, 0f), new Vector2(96f, 64f));
        // The flag lies on top of the button, so it is left out of raycasts and does not catch
        // clicks meant for the button.
        flag.SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        flag.SceneObject.AddComponent<SelectedLocaleIconImage>();
        var name = Anchored(languageButton.RectTransform, "Name", new Vector2(50f, 0f), new Vector2(340f, 80f));
        Text(name, string.Empty, 40f, UIPalette.Text, TextAlignment.MiddleCenter);
        name.SceneObject.AddComponent<SelectedLocaleNameText>();

        ConsentButton(canvas);
        RemoveAdsButton(canvas);
        FrameTimesRow(canvas);

        var back = AddButton(canvas, "BackButton", new Vector2(-400f, -375f), new Vector2(300f, 76f));
        Caption(Anchored(back.RectTransform, "Text", Vector2.Zero, new Vector2(280f, 70f)), "back", 40f);
        back.SceneObject.AddComponent<ViewportBackButton>();
    }

    /// <summary>Opens the consent to personalised ads again; its row is hidden where the privacy regulation does not apply.</summary>
    private static void ConsentButton(RectTransform canvas)
    {
        // The wrapper takes the row's place on the canvas and the button sits at its centre. The
        // consent component is given the wrapper, so hiding that one object takes the button and
        // its caption with it.
        var wrapper = Anchored(canvas, "ConsentWrapper", new Vector2(300f, -375f), new Vector2(520f, 76f));
        var button = AddButton(wrapper, "ConsentButton", Vector2.Zero, new Vector2(520f, 76f));
        Caption(Anchored(button.RectTransform, "Text", Vector2.Zero, new Vector2(500f, 70f)), "ads_personalization", 36f);
        button.SceneObject.AddComponent<GDPRConsentFormButton>(b => b.buttonWrapper = wrapper.SceneObject);
    }

    /// <summary>Buys the removal of banners and interstitials with coins; afterwards a badge says they are gone.</summary>
    private static void RemoveAdsButton(RectTransform canvas)
    {
        // The wrapper holds both the buy button and the badge that replaces it, and carries the
        // purchase logic itself, so that logic does not depend on the button staying active.
        var wrapper = Anchored(canvas, "RemoveAds", new Vector2(300f, -305f), new Vector2(520f, 70f));
        var button = AddButton(wrapper, "RemoveAdsButton", Vector2.Zero, new Vector2(520f, 70f));
        // Caption, coin and price share the button's 520 units without touching: -210 to 50, 55 to
        // 95 and 100 to 210, measured from its centre. A wider price has to take its room from the
        // caption.
        Caption(Anchored(button.RectTransform, "Text", new Vector2(-80f, 0f), new Vector2(260f, 70f)), "remove_ads", 34f);
        var icon = Anchored(button.RectTransform, "Coin", new Vector2(75f, 0f), new Vector2(40f, 40f)).SceneObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        icon.SceneObject.AddComponent<CurrencyIconImage>(c => c.Currency = CurrencyContent.Coins);
        var price = Text(Anchored(button.RectTransform, "Price", new Vector2(155f, 0f), new Vector2(110f, 70f)), string.Empty, 32f, UIPalette.HudHighlight, TextAlignment.MiddleLeft, FontStyle.Bold);
        // The icon and the price text are made before this, because the buy button is handed both
        // while it is being added.
        var buy = button.SceneObject.AddComponent<BuyButton>(b =>
        {
            b.priceIcon = icon;
            b.priceText = price;
            b.refusalNotice = CoinRefusal.Notice(wrapper, 0f, -60f, 520f);
        });
        // Has the same centre and size as the button, so showing the badge in its place leaves the
        // layout unchanged.
        var badge = Anchored(wrapper, "AdsRemoved", Vector2.Zero, new Vector2(520f, 70f));
        Caption(badge, "ads_removed", 36f);
        var settings = wrapper.SceneObject.AddComponent<MonetizationSettingsEvent>();
        // Added last, since it ties together the buy button, the settings event and the badge. The
        // currency is the same Coins object the icon uses, so the price shown and the purchase
        // agree.
        wrapper.SceneObject.AddComponent<RemoveAdsPurchase>(r =>
        {
            r.buyButton = buy;
            r.settingsEvent = settings;
            r.currency = CurrencyContent.Coins;
            r.removedBadge = badge.SceneObject;
        });
    }

    /// <summary>The switch of the frame-time overlay, in the left column beside the remove-ads button.</summary>
    private static void FrameTimesRow(RectTransform canvas)
    {
        Caption(Anchored(canvas, "FrameTimesTitle", new Vector2(-400f, -305f), new Vector2(500f, 60f)), "frame_times", 40f);
        // Spans -142 to -38, between the title's right edge at -150 and the right column's left
        // edge at 40.
        var holder = Anchored(canvas, "FrameTimesSwitch", new Vector2(-90f, -305f), new Vector2(104f, 56f));
        Switch(holder, "Switch", string.Empty, isOn: false, 0f, 0f, 104f).SceneObject.AddComponent<FrameTimesSwitch>();
    }

    /// <summary>
    /// Stacks one button per language above the line for the selected language and the close
    /// button, on a panel reaching from -390 to 470.
    /// </summary>
    private static void BuildLanguageMenu(SceneObject root)
    {
        var canvas = ScreenRoot(root);
        root.AddComponent<LocalizationMenuScreen>(s => s.isShowing = true);
        Panel(canvas, new Vector2(0f, 40f), new Vector2(900f, 860f));
        Caption(Anchored(canvas, "Title", new Vector2(0f, 380f), new Vector2(1000f, 100f)), "choose_language", 60f);
        // Read when the menu is built, as the locales are null until SettingsTexts.Register has
        // run. The list is separate from the one in PlayerSettingsContent, so a new language has
        // to be added to both.
        var locales = new[] { SettingsTexts.English, SettingsTexts.German, SettingsTexts.Turkish };
        for (var i = 0; i < locales.Length; i++)
        {
            // Declared inside the loop so that each button's lambda captures its own locale.
            var locale = locales[i];
            // The centres fall at 230, 95 and -40, with 25 units between buttons. A fourth would
            // sit at -175 and reach down to -230, over the line for the selected language, so that
            // line and the close button would have to move.
            var button = AddButton(canvas, locale.Name, new Vector2(0f, 230f - i * 135f), new Vector2(620f, 110f));
            button.SceneObject.AddComponent<LocaleSelectButton>(b => b.locale = locale);
            // A locale without an icon still gets its button, only without a flag; the name keeps
            // its offset.
            if (locale.Icon is { } icon)
            {
                Anchored(button.RectTransform, "Flag", new Vector2(-220f, 0f), new Vector2(120f, 80f)).SceneObject.AddComponent<Image>(img =>
                {
                    img.Sprite = new Sprite(icon, new RectBounds(0f, 0f, icon.Width, icon.Height));
                    img.RaycastTarget = false;
                });
            }
            // Uses the locale's own name, such as "Deutsch", instead of a translated text, so
            // players can find their language whatever is selected now.
            Text(Anchored(button.RectTransform, "Name", new Vector2(60f, 0f), new Vector2(400f, 90f)), locale.Name, 44f, UIPalette.Text, TextAlignment.MiddleCenter);
        }
        var current = Anchored(canvas, "Selected", new Vector2(0f, -200f), new Vector2(800f, 80f));
        Text(current, string.Empty, 40f, UIPalette.Accent, TextAlignment.MiddleCenter);
        current.SceneObject.AddComponent<SelectedLocaleNameText>();
        var close = AddButton(canvas, "CloseButton", new Vector2(0f, -320f), new Vector2(300f, 90f));
        Caption(Anchored(close.RectTransform, "Text", Vector2.Zero, new Vector2(280f, 80f)), "back", 40f);
        close.SceneObject.AddComponent<LocalizationCanvasCloseButton>();
    }

    /// <summary>A full-screen canvas on the game's gradient, which hides the world behind it.</summary>
    private static RectTransform ScreenRoot(SceneObject root)
    {
        var canvas = ScreenCanvas(root);
        Screens.ScreenLook.Background(canvas);
        return canvas;
    }

    /// <summary>
    /// Takes the centre and full size, so an edge lies half the size away from the centre.
    /// </summary>
    private static void Panel(RectTransform canvas, Vector2 centre, Vector2 size) =>
        Box(Anchored(canvas, "Panel", centre, size), UIPalette.Panel, UIStyle.PanelRadius, 2f);

    /// <summary>A row: the setting's name, then a value switch with previous and next buttons and page dots.</summary>
    private static void AddSwitchRow<TSwitch>(RectTransform canvas, string titleKey, float y) where TSwitch : Behaviour, new()
    {
        // The title key does double duty: "quality" names the objects "qualityTitle" and
        // "qualitySwitch" and is also the key of the caption, so it must exist in SettingsTexts.
        Caption(Anchored(canvas, titleKey + "Title", new Vector2(-400f, y), new Vector2(500f, 80f)), titleKey, 40f);
        var row = Anchored(canvas, titleKey + "Switch", new Vector2(300f, y), new Vector2(520f, 100f));
        var previous = AddButton(row, "Previous", new Vector2(-220f, 0f), new Vector2(80f, 80f));
        Text(Anchored(previous.RectTransform, "Text", Vector2.Zero, new Vector2(80f, 80f)), "<", 48f, UIPalette.Text, TextAlignment.MiddleCenter);
        var next = AddButton(row, "Next", new Vector2(220f, 0f), new Vector2(80f, 80f));
        Text(Anchored(next.RectTransform, "Text", Vector2.Zero, new Vector2(80f, 80f)), ">", 48f, UIPalette.Text, TextAlignment.MiddleCenter);
        // The 340 units end at ±170, ten short of the arrow buttons, whose inner edges are at
        // ±180. The text starts empty because the value depends on the setting.
        var valueText = Text(Anchored(row, "Value", new Vector2(0f, 8f), new Vector2(340f, 70f)), string.Empty, 38f, UIPalette.Text, TextAlignment.MiddleCenter);
        var dots = Anchored(row, "Pagination", new Vector2(0f, -38f), new Vector2(340f, 18f));
        dots.SceneObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 10f;
            h.ChildAlignment = TextAlignment.MiddleCenter;
        });
        // The rows share one dot template. Three dots take 62 of the 340 units: three times 14
        // plus two gaps of 10.
        var pagination = dots.SceneObject.AddComponent<Pagination>(p => p.itemTemplate = s_dot);
        row.SceneObject.AddComponent<MultiSwitch>(m =>
        {
            m.pagination = pagination;
            m.valueText = valueText;
            m.previousButton = previous;
            m.nextButton = next;
            m.isLoop = true;
        });
        // The setting's own component comes last, when the MultiSwitch on the same object already
        // has its buttons, text and dots.
        row.SceneObject.AddComponent<TSwitch>();
    }

    /// <summary>A row: the volume's name, then a 0..1 slider bound to the stored volume.</summary>
    private static void AddVolumeRow(RectTransform canvas, string titleKey, AudioVolumeData volume, float y)
    {
        Caption(Anchored(canvas, titleKey + "Title", new Vector2(-400f, y), new Vector2(500f, 60f)), titleKey, 40f);
        // At 440 units the slider runs from 80 to 520, within the 40 to 560 that the switch rows
        // take up.
        var slider = Slider(Anchored(canvas, titleKey + "Slider", new Vector2(300f, y), new Vector2(440f, 32f)), UIPalette.Track, UIPalette.Accent);
        slider.SceneObject.AddComponent<AudioVolumeSlider>(s =>
        {
            s.VolumeSlider = slider;
            s.VolumeData = volume;
        });
    }

    /// <summary>
    /// Template of one page dot: two circles fill the same 14 × 14 square, accent for selected and
    /// track colour for not selected, and PaginationItem is given both objects to tell the states
    /// apart.
    /// </summary>
    private static readonly ObjectTemplate s_dot = new("PageDot", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SetSize(new Vector2(14f, 14f));
        var on = Fill(rect, "Selected");
        on.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.Accent);
        var off = Fill(rect, "NotSelected");
        off.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.Track);
        root.AddComponent<PaginationItem>(p =>
        {
            p.selected = on.SceneObject;
            p.notSelected = off.SceneObject;
        });
    });

    /// <summary>
    /// Makes only the box and its button; callers add the caption, icon or flag as children of the
    /// returned button's RectTransform, with offsets from its centre.
    /// </summary>
    private static Button AddButton(RectTransform parent, string name, Vector2 position, Vector2 size) =>
        BoxButton(Anchored(parent, name, position, size), UIPalette.Secondary, UIStyle.ControlRadius, 2f);

    /// <summary>A centred settings text in the player's language.</summary>
    private static void Caption(RectTransform rect, string key, float fontSize) =>
        LocalizedText(rect, SettingsTexts.Text(key), fontSize, UIPalette.Text, TextAlignment.MiddleCenter);
}
