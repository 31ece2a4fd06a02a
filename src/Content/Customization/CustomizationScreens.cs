/*
 * Builds the garage's customisation screens and hands the game's screen components the controls
 * they work with. Register gives the screen catalogue a factory for each screen type, and each
 * factory goes through GarageLook.Screen, which makes the titled panel and passes the screen and
 * its body to a callback. The callbacks use the helpers here to place controls in the body and
 * store the results in the screen's fields, which is the only link between layout and behaviour.
 * Some helpers place live objects, while others make templates for rows that are created later.
 * Positions are in units of the body, 560 wide and 800 high.
 */
using System.Numerics;
using Orvanta.PurchaseSystem;
using Orvanta.SelectionSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Customization;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Customization;

/// <summary>The garage's customisation screens and their slider and store-row templates.</summary>
internal static class CustomizationScreens
{
    /// <summary>
    /// Also sets the vertical step of the main screen's rows: 84 plus a gap of 20 puts a row every
    /// 104 units.
    /// </summary>
    private const float ButtonHeight = 84f;

    /// <summary>
    /// Passes factories instead of finished templates, so no layout code of these screens runs in
    /// the calls here. The second string given to each screen is a key prefix: "traction" needs
    /// both "traction_title" and "traction_caption" in GarageTexts.
    /// </summary>
    public static void Register()
    {
        UIScreenCatalog.Add<VehicleCustomizationMainScreen>(Main);
        // The three paint screens share one layout and differ only in their component type and
        // text key, so a change in Paint reaches all three.
        UIScreenCatalog.Add<VehicleBodyPaintScreen>(() => Paint<VehicleBodyPaintScreen>("Body Paint", "body_paint"));
        UIScreenCatalog.Add<VehicleRimPaintScreen>(() => Paint<VehicleRimPaintScreen>("Rim Paint", "rim_paint"));
        UIScreenCatalog.Add<VehicleBrakePaintScreen>(() => Paint<VehicleBrakePaintScreen>("Brake Paint", "brake_paint"));
        UIScreenCatalog.Add<VehicleBrakeBalanceScreen>(() => GarageLook.Screen<VehicleBrakeBalanceScreen>("Brake Balance", "brake_balance", (s, body) =>
            s.balanceSlider = BalanceSlider<BrakeBalanceSlider>(body)));
        UIScreenCatalog.Add<VehicleTractionBalanceScreen>(() => GarageLook.Screen<VehicleTractionBalanceScreen>("Traction", "traction", (s, body) =>
            s.balanceSlider = BalanceSlider<TractionBalanceSlider>(body)));
        UIScreenCatalog.Add<VehicleSuspensionSettingsScreen>(() => GarageLook.Screen<VehicleSuspensionSettingsScreen>("Suspension", "suspension", (s, body) =>
        {
            // The list is a live object in the body, but the sliders assigned after it are
            // templates. No slider row exists in the list until one is made from them.
            s.content = SliderList(body);
            // The number is how many decimals the row's value text shows: two for heights, none
            // for damping.
            s.heightSlider = RangedSlider<SuspensionHeightSlider, SuspensionHeight>(2);
            s.dampingSlider = RangedSlider<SuspensionDampingSlider, SuspensionDamping>(0);
        }));
        UIScreenCatalog.Add<VehicleWheelSettingsScreen>(() => GarageLook.Screen<VehicleWheelSettingsScreen>("Wheels", "wheels", (s, body) =>
        {
            s.content = SliderList(body);
            s.steerAngleSlider = RangedSlider<WheelSteerAngleSlider, WheelSteerAngle>(0);
            s.camberSlider = RangedSlider<WheelCamberSlider, WheelCamber>(1);
            s.offsetSlider = RangedSlider<WheelOffsetSlider, WheelOffset>(2);
            s.stiffnessSlider = RangedSlider<WheelStiffnessSlider, WheelStiffness>(2);
        }));
        // The screen's own fields are passed as out arguments, so Store fills them directly. They
        // must stay fields, since C# does not accept a property there.
        UIScreenCatalog.Add<VehicleRimStoreScreen>(() => GarageLook.Screen<VehicleRimStoreScreen>("Rims", "rims", (s, body) => Store(body, out s.partStoreList, out s.buyButton)));
        UIScreenCatalog.Add<VehicleSpoilerStoreScreen>(() => GarageLook.Screen<VehicleSpoilerStoreScreen>("Spoilers", "spoilers", (s, body) => Store(body, out s.partStoreList, out s.buyButton)));
        UpgradeScreen.Register();
    }

    /// <summary>
    /// The root of the garage's screens, built without a back button; leaving goes through MAIN
    /// MENU or TEST DRIVE instead. Without that button the title starts at 40 instead of 150.
    /// </summary>
    private static ObjectTemplate Main() => GarageLook.Screen<VehicleCustomizationMainScreen>("Garage", "garage", (_, body) =>
    {
        // Two columns with a gap of 20 share the width: (560 - 20) / 2 = 270, so the right column
        // starts at 290.
        var half = (GarageLook.BodyWidth - 20f) / 2f;
        // Each row holds the button's fixed object name, its caption key and a delegate that
        // attaches the component for its target screen. The delegate is needed because every
        // target is a different type argument, which plain data could not carry.
        var rows = new (string Name, string Key, Func<Button, Component> Add)[]
        {
            ("BODY PAINT", "button_body_paint", b => b.SceneObject.AddComponent<VehicleBodyPaintScreenButton>()),
            ("RIM PAINT", "button_rim_paint", b => b.SceneObject.AddComponent<VehicleRimPaintScreenButton>()),
            ("BRAKE PAINT", "button_brake_paint", b => b.SceneObject.AddComponent<VehicleBrakePaintScreenButton>()),
            ("RIMS", "button_rims", b => b.SceneObject.AddComponent<VehicleRimStoreScreenButton>()),
            ("SPOILERS", "button_spoilers", b => b.SceneObject.AddComponent<VehicleSpoilerStoreScreenButton>()),
            ("SUSPENSION", "button_suspension", b => b.SceneObject.AddComponent<VehicleSuspensionSettingsScreenButton>()),
            ("WHEELS", "button_wheels", b => b.SceneObject.AddComponent<VehicleWheelSettingsScreenButton>()),
            ("BRAKE BALANCE", "button_brake_balance", b => b.SceneObject.AddComponent<VehicleBrakeBalanceScreenButton>()),
            ("TRACTION", "button_traction", b => b.SceneObject.AddComponent<VehicleTractionBalanceScreenButton>()),
        };
        // Fills the grid left to right, then down: i = 3 gives column 1, row 1, so x = 290 and y =
        // 104. The nine entries end at i = 8, in the left cell of the fifth row.
        for (var i = 0; i < rows.Length; i++)
            rows[i].Add(GarageLook.Button(body, rows[i].Name, rows[i].Key, ButtonStyle.Secondary, i % 2 * (half + 20f), i / 2 * (ButtonHeight + 20f), half, ButtonHeight));
        // Takes the right cell of the fifth row (x = 290, y = 416), which the nine entries leave
        // free. A tenth entry in the array would land on exactly this spot, so this button and the
        // two below would have to move down.
        var upgrades = GarageLook.Button(body, "UPGRADES", "button_upgrades", ButtonStyle.Primary, half + 20f, 4 * (ButtonHeight + 20f), half, ButtonHeight);
        upgrades.SceneObject.AddComponent<VehicleUpgradeMainScreenButton>();
        // The extra 20 sets the full-width buttons apart from the grid: this one is at y = 540 and
        // the next at 644, ending at 728 inside the 800 high body.
        var drive = GarageLook.Button(body, "TEST DRIVE", "button_test_drive", ButtonStyle.Primary, 0f, 5 * (ButtonHeight + 20f) + 20f, GarageLook.BodyWidth, ButtonHeight);
        // The test drive plays the proving ground in the game scene, whose pause menu leads back to the garage.
        drive.SceneObject.AddComponent<GarageSceneButton>(b =>
        {
            b.sceneName = Road.GameScene.Name;
            b.mapSceneName = Vehicles.VehicleTestMap.SceneName;
        });
        var menu = GarageLook.Button(body, "MAIN MENU", "button_main_menu", ButtonStyle.Secondary, 0f, 6 * (ButtonHeight + 20f) + 20f, GarageLook.BodyWidth, ButtonHeight);
        // Only the scene name is set, since the menu needs no map scene alongside it.
        menu.SceneObject.AddComponent<GarageSceneButton>(b => b.sceneName = Flow.GameFlowContent.MainMenuScene);
    }, backButton: false);

    /// <summary>
    /// Stacks a colour wheel, two captioned sliders and a buy button, then joins them through one
    /// VehicleCustomizationColorPanel. The controls are made first because the panel's callback
    /// captures them. T decides which paint the screen edits; the layout does not depend on it.
    /// </summary>
    private static ObjectTemplate Paint<T>(string name, string key) where T : VehiclePaintScreenBase, new() =>
        GarageLook.Screen<T>(name, key, (screen, body) =>
        {
            // Centres the wheel: (560 - 400) / 2 leaves 80 on each side.
            var wheel = Place(body, "Colour Wheel", (GarageLook.BodyWidth - 400f) / 2f, 0f, 400f, 400f);
            var image = wheel.SceneObject.AddComponent<Image>(i => i.Material = ColorWheelArt.PickerMaterial());
            var picker = wheel.SceneObject.AddComponent<ColorPicker>();
            // Gets both the picker and the image, which sit on this same object, so the drawn
            // wheel and the chosen colour can be kept together.
            wheel.SceneObject.AddComponent<ColorWheelArt>(a =>
            {
                a.picker = picker;
                a.image = image;
            });
            GarageLook.Caption(body, "Metallic", "metallic", 430f);
            var metallic = GarageLook.Slider(body, "Metallic Slider", 0f, 480f, GarageLook.BodyWidth);
            GarageLook.Caption(body, "Shine", "shine", 530f);
            var shine = GarageLook.Slider(body, "Shine Slider", 0f, 580f, GarageLook.BodyWidth);
            var buy = GarageLook.BuyButton(body, "buy_paint", 0f, 650f, GarageLook.BodyWidth);
            // The panel component sits on the body, not on the wheel, and the screen reaches the
            // controls through it. The slider captioned "Shine" is the panel's reflectionSlider.
            screen.colorPanel = body.SceneObject.AddComponent<VehicleCustomizationColorPanel>(p =>
            {
                p.colorField = picker;
                p.metallicSlider = metallic;
                p.reflectionSlider = shine;
                p.buyButton = buy;
            });
        });

    /// <summary>
    /// Lays out one slider between a front and a rear reading and returns the T that drives it. T
    /// is attached to the slider's own object and given the two value texts, so the caller only has
    /// to store the result in its screen.
    /// </summary>
    private static T BalanceSlider<T>(RectTransform body) where T : DrivetrainBalanceSliderBase, new()
    {
        LocalizedText(Place(body, "Front", 0f, 20f, 200f, 40f), GarageTexts.Text("front"), UIStyle.Caption, UIPalette.TextMuted);
        LocalizedText(Place(body, "Rear", GarageLook.BodyWidth - 200f, 20f, 200f, 40f), GarageTexts.Text("rear"), UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleRight);
        // Both values start empty because they are numbers for the slider component to write; the
        // captions above them are localised instead.
        var front = Text(Place(body, "Front Value", 0f, 60f, 240f, 70f), "", UIStyle.Title, UIPalette.Text, style: FontStyle.Bold);
        var rear = Text(Place(body, "Rear Value", GarageLook.BodyWidth - 240f, 60f, 240f, 70f), "", UIStyle.Title, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
        var slider = GarageLook.Slider(body, "Balance Slider", 0f, 160f, GarageLook.BodyWidth);
        LocalizedText(Place(body, "Hint", 0f, 220f, GarageLook.BodyWidth, 80f), GarageTexts.Text("saved_on_leave"), UIStyle.Caption, UIPalette.TextMuted);
        return slider.SceneObject.AddComponent<T>(s =>
        {
            s.frontAxleText = front;
            s.rearAxleText = rear;
        });
    }

    /// <summary>
    /// Makes the container for the slider rows. The layout group stacks its children 12 apart, so
    /// rows need no position of their own.
    /// </summary>
    private static RectTransform SliderList(RectTransform body)
    {
        var list = Place(body, "Sliders", 0f, 0f, GarageLook.BodyWidth, 800f);
        list.SceneObject.AddComponent<VerticalLayoutGroup>(g => g.Spacing = 12f);
        return list;
    }

    /// <summary>
    /// Describes one row for a tuning value: name and value on the top line, slider below. The type
    /// constraints tie each slider type to the kind of value it edits, so a mismatched pair does
    /// not compile. The template is named after the slider type.
    /// </summary>
    private static ObjectTemplate RangedSlider<TSlider, TValue>(int decimals)
        where TSlider : RangedCustomizationValueSliderBaseT<TValue>, new()
        where TValue : RangedCustomizationValue => new(typeof(TSlider).Name, root =>
    {
        var row = root.AddComponent<RectTransform>();
        // The row carries its own size because it is built without a parent to place it in. The
        // slider starts at 56 and is 28 high, so it ends at 84 of the 104.
        row.SizeDelta = new Vector2(GarageLook.BodyWidth, 104f);
        var name = Text(Place(row, "Name", 0f, 0f, GarageLook.BodyWidth - 160f, 44f), "", UIStyle.Body, UIPalette.Text);
        var value = Text(Place(row, "Value", GarageLook.BodyWidth - 160f, 0f, 160f, 44f), "", UIStyle.Body, UIPalette.Accent, TextAlignment.MiddleRight, FontStyle.Bold);
        var slider = GarageLook.Slider(row, "Slider", 0f, 56f, GarageLook.BodyWidth);
        root.AddComponent<TSlider>(component =>
        {
            component.slider = slider;
            component.nameText = name;
            component.valueText = value;
            component.valueTextDecimals = decimals;
        });
    });

    /// <summary>
    /// Lays out the part grid with one buy button below it, for both the rim and the spoiler
    /// screen. The list and the button go back separately because the screen keeps each in its own
    /// field.
    /// </summary>
    private static void Store(RectTransform body, out CustomizationPartStoreList list, out BuyButton buy)
    {
        var rows = Place(body, "Parts", 0f, 0f, GarageLook.BodyWidth, 600f);
        rows.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Cells are 270 by 280, so two columns with their gap fill the 560 width, and two rows
            // take 580 of the 600 height. The size must match the one in s_storeItem, whose
            // contents are placed for it.
            g.CellSize = new Vector2((GarageLook.BodyWidth - 20f) / 2f, 280f);
            g.Spacing = new Vector2(20f, 20f);
        });
        // One group for the whole grid, handed to the list so that its items can share a single
        // selection.
        var group = rows.SceneObject.AddComponent<SelectableItemGroup>();
        list = rows.SceneObject.AddComponent<CustomizationPartStoreList>(l =>
        {
            l.content = rows;
            l.storeItemTemplate = s_storeItem;
            l.itemSelectionGroup = group;
        });
        buy = GarageLook.BuyButton(body, "buy", 0f, 620f, GarageLook.BodyWidth);
    }

    /// <summary>
    /// The card for one part, shared by the rim and spoiler stores. Alternative looks are laid over
    /// each other as separate objects, and the view components added at the end are told which
    /// object stands for which state.
    /// </summary>
    private static readonly ObjectTemplate s_storeItem = new("Store Item", root =>
    {
        var width = (GarageLook.BodyWidth - 20f) / 2f;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, 280f);
        // Selected and Not Selected both fill the card and come before the picture and texts, so
        // they lie behind them as backgrounds.
        var selected = Fill(rect, "Selected");
        Box(selected, UIPalette.Inset, UIStyle.ControlRadius, 4f, UIPalette.Accent);
        var notSelected = Fill(rect, "Not Selected");
        Box(notSelected, UIPalette.Inset, UIStyle.ControlRadius, 2f);
        var picture = Place(rect, "Picture", (width - 150f) / 2f, 14f, 150f, 150f).SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var name = Text(Place(rect, "Name", 16f, 170f, width - 32f, 44f), "", UIStyle.Body, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        // The owned mark and the price occupy the same rectangle, so they are readable only while
        // one of them is hidden; PaidItemView gets them as its purchased and not purchased states.
        var owned = Place(rect, "Owned", 16f, 216f, width - 32f, 44f);
        LocalizedText(owned, GarageTexts.Text("owned"), UIStyle.Caption, UIPalette.On, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        var price = Place(rect, "Price", 16f, 216f, width - 32f, 44f);
        var priceText = Text(price, "", UIStyle.Caption, UIPalette.Accent, TextAlignment.MiddleCenter, FontStyle.Bold);
        root.AddComponent<Button>();
        root.AddComponent<PaidItemView>(v =>
        {
            v.priceElements = [new PaidItemView.PriceElements { Text = priceText, Currency = CurrencyContent.Coins }];
            v.purchasedState = owned.SceneObject;
            v.notPurchasedState = price.SceneObject;
        });
        root.AddComponent<SelectableItemView>(v =>
        {
            v.selectedState = selected.SceneObject;
            v.notSelectedState = notSelected.SceneObject;
        });
        root.AddComponent<CustomizationPartStoreItem>(i =>
        {
            i.previewImage = picture;
            i.nameText = name;
        });
    });
}
