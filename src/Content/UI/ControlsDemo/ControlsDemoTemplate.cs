/*
 * Builds the template of a demo screen on which six cards show the interface controls at work.
 * Create hands Build to UIKit.Screen, which calls it last, once the canvas, the animators and the
 * screen component exist. Build lays the cards out in three columns and two rows, and each card
 * method fills the body rectangle that Card returns. Five of them also store what they make in
 * fields of ControlsDemoScreen for the screen to drive; PictureCard keeps nothing there and so
 * takes no screen. Coordinates given to Place run right and down from the parent's top-left
 * corner.
 */
using System.Numerics;
using Orvanta.BrenloAnimation;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.ControlsDemo;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.UI.ControlsDemo;

/// <summary>The controls screen: six panels in a grid, one per kind of control, on the game's gradient.</summary>
public static class ControlsDemoTemplate
{
    private const float CardWidth = 576f;
    /// <summary>
    /// Card takes 152 units of this for its header and lower padding, which leaves a body 245 high.
    /// The Nitro caption reaches down to 230 (190 + 40) and the tab panels to 224 (92 + 132), so a
    /// lower card needs those rows moved too.
    /// </summary>
    private const float CardHeight = 397f;
    /// <summary>
    /// Repeats the 32 unit inset that Card leaves on both sides of its body: 576 - 64 = 512. Change
    /// it together with the inset in UIKit, or the rows no longer end at the body's right edge.
    /// </summary>
    private const float BodyWidth = CardWidth - 64f;

    public static ObjectTemplate Create() => UIKit.Screen<ControlsDemoScreen>("Controls Demo Screen", Build);

    private static void Build(ControlsDemoScreen screen, RectTransform content)
    {
        // Created before the other children so that it lies behind them. UIArt.Gradient makes a
        // new texture on each call, so each object built from the template gets its own.
        Fill(content, "Background").SceneObject.AddComponent<Image>(i => i.Sprite = UIArt.Gradient(UIPalette.BackgroundTop, UIPalette.BackgroundBottom));
        Text(Place(content, "Title", UIStyle.Margin, 44f, 1200f, 76f), "Interface Controls", UIStyle.Title, UIPalette.Text, style: FontStyle.Bold);
        Text(Place(content, "Subtitle", UIStyle.Margin, 118f, 1200f, 40f), "Every control of the game's screens, live and animated", UIStyle.Caption, UIPalette.TextMuted);
        // The width is what remains between x = 1200 and the right margin, so the right-aligned
        // text ends exactly UIStyle.Margin short of the 1920 reference width.
        Text(Place(content, "Build", 1200f, 52f, 1920f - 1200f - UIStyle.Margin, 60f), "<b>ROADHAVEN</b>  <color=#93A2BD>development</color>", UIStyle.Body, UIPalette.Accent, TextAlignment.MiddleRight);

        // Column and Row turn a grid index into the card's top-left corner: one step is a card
        // plus the gap. Row 0 starts at 190, below the subtitle, which ends at 158 (118 + 40).
        float Column(int i) => UIStyle.Margin + i * (CardWidth + UIStyle.Gap);
        float Row(int i) => 190f + i * (CardHeight + UIStyle.Gap);

        BuyCard(screen, Card(content, "Buy button", "Pays with coins and refuses when short", Column(0), Row(0), CardWidth, CardHeight));
        SwitchCard(screen, Card(content, "Value switch", "Previous and next, with page indicators", Column(1), Row(0), CardWidth, CardHeight));
        ProgressCard(screen, Card(content, "Progress bars", "Damped fill, slider and ring", Column(2), Row(0), CardWidth, CardHeight));
        ToggleCard(screen, Card(content, "Toggles", "Switches and a radio group", Column(0), Row(1), CardWidth, CardHeight));
        TabCard(screen, Card(content, "Tabs", "One panel per tab", Column(1), Row(1), CardWidth, CardHeight));
        PictureCard(Card(content, "Picture and links", "A labelled image, a link and the quit button", Column(2), Row(1), CardWidth, CardHeight));
    }

    private static void BuyCard(ControlsDemoScreen screen, RectTransform body)
    {
        screen.ownedText = Text(Place(body, "Item", 0f, 0f, BodyWidth, 48f), "Chrome rims", UIStyle.Body, UIPalette.Text, style: FontStyle.Bold);
        // The caption is left empty because the coin and the price, placed over the button below,
        // stand in for it. The coin is centred in the height of 84: (84 - 48) / 2 = 18.
        var button = Button(body, "Buy", "", ButtonStyle.Primary, 0f, 64f, 300f, 84f);
        var icon = Place(button.RectTransform, "Coin", 28f, 18f, 48f, 48f).SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var price = Text(Place(button.RectTransform, "Price", 88f, 0f, 190f, 84f), "", UIStyle.Heading, UIPalette.AccentDark, style: FontStyle.Bold);
        // BuyButton shares the object of the Button itself and is handed the icon and price label
        // made above, both of which start without content.
        screen.buyButton = button.SceneObject.AddComponent<BuyButton>(b =>
        {
            b.priceIcon = icon;
            b.priceText = price;
        });
        screen.balanceText = Text(Place(body, "Balance", 0f, 176f, BodyWidth, 44f), "", UIStyle.Body, UIPalette.TextMuted);
        screen.currency = CurrencyContent.Coins;
    }

    /// <summary>
    /// The template Pagination receives for its page marks. It holds both looks at once, a 40 by 16
    /// pill and a 16 unit dot centred in the same space, and PaginationItem gets a reference to
    /// each. The item keeps one size in either state, so the row does not shift.
    /// </summary>
    private static readonly ObjectTemplate s_indicator = new("Page Indicator", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40f, 16f);
        var selected = Fill(rect, "Selected");
        Box(selected, UIPalette.Accent, 8f);
        var notSelected = Anchored(rect, "Not Selected", Vector2.Zero, new Vector2(16f, 16f));
        notSelected.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.TextMuted);
        root.AddComponent<PaginationItem>(i =>
        {
            i.selected = selected.SceneObject;
            i.notSelected = notSelected.SceneObject;
        });
    });

    private static void SwitchCard(ControlsDemoScreen screen, RectTransform body)
    {
        var previous = RoundButton(body, "Previous", "‹", 0f, 16f, 80f);
        // The three parts share the row with gaps of 20: the left button covers 0 to 80, the value
        // 100 to 412 and the right button 432 to 512. The 200 taken off the width is two buttons
        // and two gaps.
        var panel = Place(body, "Value", 100f, 16f, BodyWidth - 200f, 80f);
        Box(panel, UIPalette.Inset, UIStyle.ControlRadius);
        var value = Text(Fill(panel, "Text"), "", UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        var next = RoundButton(body, "Next", "›", BodyWidth - 80f, 16f, 80f);
        var pages = Place(body, "Pages", 0f, 128f, BodyWidth, 24f);
        pages.SceneObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 14f;
            g.ChildAlignment = TextAlignment.MiddleCenter;
        });
        var pagination = pages.SceneObject.AddComponent<Pagination>(p => p.itemTemplate = s_indicator);
        Text(Place(body, "Caption", 0f, 176f, BodyWidth, 44f), "Weather", UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        // Added last because it ties together the label, the two buttons and the pagination, which
        // must exist by then. It sits on the card's body, not on one of those parts.
        screen.weatherSwitch = body.SceneObject.AddComponent<MultiSwitch>(s =>
        {
            s.values = ["Sunny", "Rain", "Fog", "Night"];
            s.defaultValue = 1;
            s.isLoop = true;
            s.pagination = pagination;
            s.valueText = value;
            s.previousButton = previous;
            s.nextButton = next;
        });
    }

    private static void ProgressCard(ControlsDemoScreen screen, RectTransform body)
    {
        const float barWidth = 320f;
        Text(Place(body, "Fuel", 0f, 0f, barWidth, 40f), "Fuel", UIStyle.Body, UIPalette.Text);
        // Uses the same rectangle as the "Fuel" caption: one text is aligned left and the other
        // right, so they share the line without a split width.
        var fuelValue = Text(Place(body, "Fuel Value", 0f, 0f, barWidth, 40f), "", UIStyle.Body, UIPalette.Accent, TextAlignment.MiddleRight, FontStyle.Bold);
        var fuelTrack = Place(body, "Fuel Track", 0f, 48f, barWidth, 28f);
        Box(fuelTrack, UIPalette.Track, 14f);
        var fuelFill = Fill(fuelTrack, "Fill", 5f).SceneObject.AddComponent<Image>(i =>
        {
            i.Color = UIPalette.Accent;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
        });
        var fuel = fuelFill.SceneObject.AddComponent<ImageProgressBar>();
        // The text event is given the fuel bar and passes its text on through the listener; this
        // class never writes the number into the label itself.
        fuelFill.SceneObject.AddComponent<UIProgressTextEvent>(t =>
        {
            t.progressBar = fuel;
            t.decimals = 2;
        }).updateText.AddListener(text => fuelValue.Text = text);

        Text(Place(body, "Speed", 0f, 104f, barWidth, 40f), "Speed limiter", UIStyle.Body, UIPalette.Text);
        var sliderRect = Place(body, "Speed Slider", 0f, 152f, barWidth, 28f);
        Box(sliderRect, UIPalette.Track, 14f);
        var fillArea = Fill(sliderRect, "Fill Area");
        // The fill and the knob get the same parts and sizes as in UIKit.Slider, built by hand
        // here. A change to the look of one has to be repeated in the other to keep them alike.
        var fillRect = RectTransform.Create("Fill", fillArea);
        fillRect.SizeDelta = Vector2.Zero;
        Box(fillRect, UIPalette.On, 14f);
        var handleArea = Fill(sliderRect, "Handle Area");
        var handle = RectTransform.Create("Handle", handleArea);
        handle.SizeDelta = new Vector2(44f, 16f);
        handle.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Knob;
            c.BorderWidth = 3f;
            c.BorderColor = UIPalette.On;
        });
        sliderRect.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRect;
            s.HandleRect = handle;
        });
        var speed = sliderRect.SceneObject.AddComponent<SliderProgressBar>();

        var ring = Place(body, "Ring", barWidth + 36f, 10f, 170f, 170f);
        ring.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Track;
            c.Thickness = 18f;
        });
        // Fills the ring's rectangle with no inset and repeats its thickness of 18, so the arc
        // covers the grey track exactly. Change both thicknesses together.
        var arc = Fill(ring, "Arc").SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Accent;
            c.Thickness = 18f;
        });
        var boost = arc.SceneObject.AddComponent<CircleShapeProgressBar>();
        screen.ringText = Text(Fill(ring, "Percent"), "", UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        Text(Place(body, "Boost", barWidth + 36f, 190f, 170f, 40f), "Nitro", UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        // The order is fuel, speed, boost. The percent label stored in ringText lies in the ring
        // of the third bar, so keep the order in step with the code that reads this array.
        screen.bars = [fuel, speed, boost];
    }

    private static void ToggleCard(ControlsDemoScreen screen, RectTransform body)
    {
        Switch(body, "Headlights", "Headlights", true, 0f, 0f, BodyWidth);
        screen.animatedSwitch = Switch(body, "Traction", "Traction control", false, 0f, 76f, BodyWidth);
        var gearbox = Place(body, "Gearbox", 0f, 172f, BodyWidth, 48f);
        RadioOption(gearbox, "Auto", 0f, 0f, 160f);
        // RadioOption builds its row in the off look and takes no starting state, unlike Switch,
        // so the chosen option is marked on the toggle it returns. The three options end at 160,
        // 342 and 512, with gaps of 12 between them.
        RadioOption(gearbox, "Manual", 172f, 0f, 170f).isOn = true;
        RadioOption(gearbox, "Sport", 354f, 0f, 158f);
        screen.gearbox = gearbox.SceneObject.AddComponent<ToggleGroup>();
    }

    private static void TabCard(ControlsDemoScreen screen, RectTransform body)
    {
        var strip = Place(body, "Strip", 0f, 0f, BodyWidth, 68f);
        Box(strip, UIPalette.Inset, UIStyle.ControlRadius);
        (string Name, string Detail)[] tabs =
        [
            ("Engine", "<b>Stage 2 turbo</b>\n<color=#93A2BD>+18% power, +6% fuel use</color>"),
            ("Brakes", "<b>Ceramic discs</b>\n<color=#93A2BD>Stops 9 m shorter from 100 km/h</color>"),
            ("Nitro", "<b>Twin bottles</b>\n<color=#93A2BD>3 boosts of 4 seconds each</color>"),
        ];
        // The tabs share the strip evenly: 512 / 3 is about 170.67 units each, so another entry in
        // the array narrows them all without further changes.
        var width = BodyWidth / tabs.Length;
        var buttons = new List<TabButton>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // Declared inside the loop so that the callbacks below capture a value of their own
            // for each tab; the loop variable i is one variable shared by all passes.
            var first = i == 0;
            // All panels lie on the same rectangle, 24 units below the strip. The first starts
            // opaque and the others at alpha 0, which has to agree with isShowing here and with
            // IsOn on the tab.
            var panelRect = Place(body, tabs[i].Name + " Panel", 0f, 92f, BodyWidth, 132f);
            Box(panelRect, UIPalette.Inset, UIStyle.ControlRadius);
            Text(Fill(panelRect, "Text", 20f), tabs[i].Detail, UIStyle.Body, UIPalette.Text, TextAlignment.MiddleLeft);
            var group = panelRect.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = first ? 1f : 0f);
            var panel = panelRect.SceneObject.AddComponent<UIElement>(e =>
            {
                e.isShowing = first;
                e.show = Animator(panelRect.SceneObject, new UIGroup_FadeAnimation { uiGroup = group, alpha = 1f, Duration = 0.2f });
                e.hide = Animator(panelRect.SceneObject, new UIGroup_FadeAnimation { uiGroup = group, alpha = 0f, Duration = 0.15f });
            });

            var tab = Place(strip, tabs[i].Name, i * width, 0f, width, 68f);
            // Draws nothing but covers the whole tab, whose root has no other graphic. The
            // button's TargetGraphic is null, so the tab's look comes from its On and Off children
            // alone.
            tab.SceneObject.AddComponent<Image>(img => img.Color = Color.Clear);
            var on = Fill(tab, "On", 6f);
            Box(on, UIPalette.Accent, 10f);
            Text(Fill(on, "Caption"), tabs[i].Name, UIStyle.Body, UIPalette.AccentDark, TextAlignment.MiddleCenter, FontStyle.Bold);
            var off = Fill(tab, "Off", 6f);
            Text(off, tabs[i].Name, UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleCenter);
            tab.SceneObject.AddComponent<Button>(b => b.TargetGraphic = null);
            buttons.Add(tab.SceneObject.AddComponent<TabButton>(t =>
            {
                t.IsOn = first;
                t.tabPanel = panel;
                t.onState = on.SceneObject;
                t.offState = off.SceneObject;
            }));
        }
        body.SceneObject.AddComponent<TabButtonGroup>();
        screen.tabs = buttons.ToArray();
    }

    private static void PictureCard(RectTransform body)
    {
        var picture = Place(body, "Picture", 0f, 0f, 230f, 120f);
        Box(picture, UIPalette.Inset, UIStyle.ControlRadius);
        var image = Fill(picture, "Car", 10f).SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = UIArt.Car();
            i.PreserveAspect = true;
        });
        var name = Text(Place(body, "Name", 252f, 14f, BodyWidth - 252f, 48f), "", UIStyle.Heading, UIPalette.Text, style: FontStyle.Bold);
        Text(Place(body, "Detail", 252f, 64f, BodyWidth - 252f, 40f), "240 km/h  ·  2 seats", UIStyle.Caption, UIPalette.TextMuted);
        // The name label above was made empty because LabeledImage receives it together with the
        // text it is to carry.
        body.SceneObject.AddComponent<LabeledImage>(l =>
        {
            l.image = image;
            l.label = name;
            l.text = "Roadster GT";
        });
        var website = Button(body, "Website", "Website", ButtonStyle.Secondary, 0f, 152f, 244f);
        website.SceneObject.AddComponent<OpenURLButton>(b => b.link = "https://roadhaven.example/");
        var quit = Button(body, "Quit", "Quit", ButtonStyle.Secondary, BodyWidth - 244f, 152f, 244f);
        // Finds the caption that UIKit.Button creates as a child. The lookup is taken as never
        // null, so a button built without a Label would throw here.
        quit.SceneObject.GetComponentInChildren<Label>()!.Color = UIPalette.Danger;
        quit.SceneObject.AddComponent<ApplicationQuitButton>();
    }
}
