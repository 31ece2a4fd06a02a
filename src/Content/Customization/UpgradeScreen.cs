/*
 * Registers a builder for the vehicle upgrade screen, which stacks five rows and a specifications
 * card on the body it receives. For each row, Register passes a switch type, captions, a position
 * and a binding callback to Row. Row lays out the controls, puts the paging and purchase
 * components on the row's object, then adds the switch, whose callback stores the difference
 * labels in that switch type's own fields. Prices and changes are not worked out here; the code
 * only builds and wires.
 */
using System.Numerics;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Customization;

/// <summary>The upgrade screen: one switch per upgrade group, with its price, buy and fit buttons and the coloured change.</summary>
internal static class UpgradeScreen
{
    /// <summary>
    /// Distance from one row's top to the next. The box drawn is 14 shorter, which leaves the gap:
    /// row 4 starts at 600 and ends at 736.
    /// </summary>
    private const float RowHeight = 150f;

    public static void Register() => UIScreenCatalog.Add<VehicleUpgradeMainScreen>(() =>
        GarageLook.Screen<VehicleUpgradeMainScreen>("Upgrades", "upgrades", (_, body) =>
        {
            Row<PlayerVehicleEngineUpgradeSwitch>(body, "ENGINE", "group_engine", 0, (s, texts) => s.horsePowerChangeText = texts[0]);
            Row<PlayerVehicleBrakeUpgradeSwitch>(body, "BRAKES", "group_brakes", 1, (s, texts) => s.brakePowerChangePercentText = texts[0]);
            Row<PlayerVehicleNitroUpgradeSwitch>(body, "NITRO", "group_nitro", 2, (s, texts) =>
            {
                s.capacityChangePercentText = texts[0];
                s.chargeChangePercentText = texts[1];
            }, differences: 2);
            // With no difference labels the array is empty, so this callback must not index it.
            Row<PlayerVehicleTransmissionUpgradeSwitch>(body, "GEARBOX", "group_gearbox", 3, (_, _) => { }, differences: 0);
            Row<PlayerVehicleWeightReduceUpgradeSwitch>(body, "WEIGHT", "group_weight", 4, (s, texts) => s.weightChangeText = texts[0]);
            SpecificationsCard(body);
        }));

    /// <summary>The fitted car's figures on a card right of the panel, over the showroom, so an upgrade shows what it changes.</summary>
    private static void SpecificationsCard(RectTransform body)
    {
        // The x offset takes both margins, the card's own 460 width and a further 100 from a 1920
        // wide layout; a wider card needs the 460 changed in both places.
        var card = Place(body, "Specifications Card", 1920f - 2f * UIStyle.Margin - 460f - 100f, 0f, 460f, 290f);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        LocalizedText(Place(card, "Title", 30f, 16f, 400f, 44f), InterfaceTexts.Text("specifications"), UIStyle.Body, UIPalette.Text).FontStyle = FontStyle.Bold;
        var figures = Place(card, "Specifications", 30f, 76f, 400f, 200f);
        Screens.VehicleStoreScreenTemplate.Specifications(figures);
        figures.SceneObject.AddComponent<PlayerVehicleSpecificationsPanel>();
    }

    /// <summary>
    /// One template serves the pagination of all five rows.
    /// </summary>
    private static readonly ObjectTemplate s_indicator = new("Upgrade Page", root =>
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(14f, 14f);
        root.AddComponent<PaginationItem>();
    });

    /// <summary>
    /// The callback gets exactly as many labels as differences asks for, so a callback that reads
    /// texts[1] needs differences: 2 or it throws.
    /// </summary>
    private static void Row<T>(RectTransform body, string title, string titleKey, int index, Action<T, Label[]> bind, int differences = 1) where T : PlayerVehicleUpgradeSwitchBase, new()
    {
        var row = Place(body, title, 0f, index * RowHeight, GarageLook.BodyWidth, RowHeight - 14f);
        Box(row, UIPalette.Inset, UIStyle.ControlRadius);
        LocalizedText(Place(row, "Group", 20f, 6f, 200f, 40f), GarageTexts.Text(titleKey), UIStyle.Caption, UIPalette.TextMuted).FontStyle = FontStyle.Bold;
        // Labels sit 170 apart and are 160 wide: the first spans 200 to 360, the second 370 to
        // 530. A third would end at 700, past the buttons' right edge at 550.
        var texts = Enumerable.Range(0, differences)
            .Select(i => Text(Place(row, "Difference " + i, 200f + i * 170f, 6f, 160f, 40f), "", UIStyle.Caption, UIPalette.On, TextAlignment.MiddleRight, FontStyle.Bold))
            .ToArray();
        var previous = RoundButton(row, "Previous", "<", 16f, 54f, 64f);
        var valuePanel = Place(row, "Value", 90f, 54f, 250f, 64f);
        var value = Text(Fill(valuePanel, "Text"), "", UIStyle.Body, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        value.AutoShrink = true;
        var next = RoundButton(row, "Next", ">", 346f, 54f, 64f);
        var pages = Place(row, "Pages", 90f, 120f, 250f, 10f);
        pages.SceneObject.AddComponent<HorizontalLayoutGroup>(g => g.ChildAlignment = TextAlignment.MiddleCenter);
        var pagination = pages.SceneObject.AddComponent<Pagination>(p => p.itemTemplate = s_indicator);

        var buy = Button(row, "Buy", "", ButtonStyle.Primary, 420f, 54f, 130f, 64f);
        var icon = Place(buy.RectTransform, "Coin", 8f, 14f, 36f, 36f).SceneObject.AddComponent<Image>(i => i.PreserveAspect = true);
        var price = Text(Place(buy.RectTransform, "Price", 46f, 0f, 80f, 64f), "", UIStyle.Caption, UIPalette.AccentDark, style: FontStyle.Bold);
        price.AutoShrink = true;
        // Buy, equip and the fitted badge share one rectangle, so only one should be visible at a
        // time; the purchase switch below receives all three.
        var equip = GarageLook.Button(row, "Equip", "fit", ButtonStyle.Secondary, 420f, 54f, 130f, 64f);
        var badge = Place(row, "Fitted", 420f, 54f, 130f, 64f);
        var fitted = LocalizedText(badge, GarageTexts.Text("fitted"), UIStyle.Caption, UIPalette.On, TextAlignment.MiddleCenter);
        fitted.FontStyle = FontStyle.Bold;
        fitted.Wrap = false;
        fitted.AutoShrink = true;

        row.SceneObject.AddComponent<MultiSwitch>(m =>
        {
            m.pagination = pagination;
            m.valueText = value;
            m.previousButton = previous;
            m.nextButton = next;
        });
        row.SceneObject.AddComponent<EquippablePaidObjectSwitch>(s =>
        {
            s.currency = CurrencyContent.Coins;
            s.currencyIcon = icon;
            s.priceText = price;
            s.buyButton = buy;
            s.equipButton = equip;
            s.equippedBadge = badge.SceneObject;
            // The notice spans 200 to 550 along the row's top strip, over the place of the
            // difference labels.
            s.refusalNotice = CoinRefusal.Notice(row, 200f, 4f, 350f, 44f);
        });
        row.SceneObject.AddComponent<T>(s => bind(s, texts));
        // Labels start hidden and nothing in this method shows them again; the switch holds the
        // references.
        foreach (var text in texts) text.SceneObject.SetActive(false);
    }
}
