/*
 * Builds the vehicle store inside the shared frame of ScreenLook. Create places the coin balance
 * and an empty row, then gives PlayerVehicleSelectionPanel the card template and that row as its
 * content. BuildCard lays out one card with blank name, figures and price, and ends by adding
 * components to the card's root that are given those labels to work on. The figures panel is
 * public, so it can be placed outside the store too.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content.Customization;
using Roadhaven.Content.UI;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>
/// The vehicle store: a card per catalogue car with its picture, name, figures, price and buy button, and the coin
/// balance. Choosing a card shows that car in the showroom; leaving the store brings back the stored car.
/// </summary>
public static class VehicleStoreScreenTemplate
{
    private const float CardWidth = 340f;
    // The cards end above the bottom strip the banner advertisement covers, with the "not enough coins" pill inside.
    private const float CardHeight = 640f;
    /// <summary>
    /// Figures end at 456, so this leaves a gap of 14. The button is 84 tall and ends at 554, and
    /// the refusal notice starts at 566, still inside the card's 640.
    /// </summary>
    private const float BuyTop = 470f;

    /// <summary>
    /// One template shared by the whole store; BuildCard therefore holds nothing that belongs to a
    /// particular car.
    /// </summary>
    private static readonly ObjectTemplate s_card = new("Store Card", BuildCard);

    public static ObjectTemplate Create() =>
        ScreenLook.Framed<VehicleStoreScreen>("Vehicle Store", InterfaceTexts.Text("store_title"), InterfaceTexts.Text("store_caption"), (_, body) =>
        {
            GarageCoins.Add(body, body.SizeDelta.X - 300f, 0f);
            var cards = Place(body, "Cards", 0f, 90f, body.SizeDelta.X, CardHeight);
            // The layout group spaces the cards, so BuildCard sets only a size and no position.
            // With a width of 340 and spacing of 25, neighbours start 365 apart.
            cards.SceneObject.AddComponent<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = 25f;
                g.ChildAlignment = TextAlignment.UpperCenter;
            });
            body.SceneObject.AddComponent<PlayerVehicleSelectionPanel>(p =>
            {
                p.isItemTemplate = true;
                p.itemTemplate = s_card;
                p.content = cards;
            });
        });

    private static void BuildCard(SceneObject root)
    {
        var card = root.AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(CardWidth, CardHeight);
        // The whole card is a button, which is why the picture and the selection frame laid over
        // it turn RaycastTarget off: otherwise they would take the pointer first.
        BoxButton(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var picture = Place(card, "Picture", 10f, 10f, CardWidth - 20f, 180f).SceneObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var name = Text(Place(card, "Name", 20f, 196f, CardWidth - 40f, 50f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        name.AutoShrink = true;

        var panel = Specifications(Place(card, "Specifications", 20f, 256f, CardWidth - 40f, 200f));

        // A clear box with only an accent border, covering the full card;
        // PlayerVehicleSelectButton receives it as the selected state.
        var selected = Place(card, "Selected", 0f, 0f, CardWidth, CardHeight);
        Box(selected, Color.Clear, UIStyle.PanelRadius, 4f, UIPalette.Accent).RaycastTarget = false;
        // Shares its band with the buy button below. VehicleCardBuyButton is given both, so the
        // badge and the button need to stay alternatives in the same place.
        var owned = Place(card, "Owned", 40f, BuyTop, CardWidth - 80f, 84f);
        LocalizedText(owned, InterfaceTexts.Text("owned"), UIStyle.Body, UIPalette.On, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;

        var buy = Button(card, "Buy", string.Empty, ButtonStyle.Primary, 20f, BuyTop, CardWidth - 40f, 84f);
        LocalizedText(Place(buy.RectTransform, "Caption", 20f, 0f, 130f, 84f), InterfaceTexts.Text("buy"), UIStyle.Body, UIPalette.AccentDark).FontStyle = FontStyle.Bold;
        var icon = Place(buy.RectTransform, "Coin", 150f, 20f, 44f, 44f).SceneObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        icon.SceneObject.AddComponent<CurrencyIconImage>(c => c.Currency = CurrencyContent.Coins);
        // Leaves 340 - 250 = 90 units for the number, ending 10 short of the button's 300-unit
        // width, so AutoShrink is needed for long prices.
        var price = Text(Place(buy.RectTransform, "Price", 200f, 0f, CardWidth - 250f, 84f), string.Empty, UIStyle.Body, UIPalette.AccentDark, style: FontStyle.Bold);
        price.AutoShrink = true;
        var refusal = CoinRefusal.Notice(card, 20f, BuyTop + 96f, CardWidth - 40f);

        // Kept in a variable because the specifications and buy components below take it as their
        // card; it has to be added before them.
        var button = root.AddComponent<PlayerVehicleSelectButton>(b =>
        {
            b.previewImage = picture;
            b.selectedStateGroup = selected.SceneObject;
        });
        root.AddComponent<VehicleCardName>(n => n.label = name);
        root.AddComponent<VehicleCardSpecifications>(s =>
        {
            s.card = button;
            s.panel = panel;
            s.specifications = CarSpecifications.ByKey;
        });
        root.AddComponent<VehicleCardBuyButton>(b =>
        {
            b.card = button;
            b.buyButton = buy;
            b.priceText = price;
            b.ownedBadge = owned.SceneObject;
            b.currency = CurrencyContent.Coins;
            b.refusalNotice = refusal;
        });
    }

    /// <summary>The four figures to compare cars by, power, weight, top speed and 0–100 km/h, in rows 50 units apart.</summary>
    public static VehicleSpecificationsPanel Specifications(RectTransform specs) =>
        specs.SceneObject.AddComponent<VehicleSpecificationsPanel>(p =>
        {
            // Figure runs at once and returns the value label, so the panel keeps only the
            // right-hand labels; the names at the left follow the language by themselves.
            p.horsePowerText = Figure(specs, 0, "spec_power");
            p.weightText = Figure(specs, 1, "spec_weight");
            p.topSpeedText = Figure(specs, 2, "spec_top_speed");
            p.accelerationText = Figure(specs, 3, "spec_acceleration");
        });

    /// <summary>One row of figures: the localised name on the left, the value on the right.</summary>
    private static Label Figure(RectTransform specs, int row, string key)
    {
        // Rows start at 0, 50, 100 and 150, and the last ends at 196, so the area passed in needs
        // about 200 units of height.
        var y = row * 50f;
        LocalizedText(Place(specs, key, 0f, y, 170f, 46f), InterfaceTexts.Text(key), UIStyle.Caption, UIPalette.TextMuted);
        // The value takes what is left after the 170-unit name column: 130 in a store card, whose
        // figures area is 300 wide. An area of 170 or less would leave no room for it.
        return Text(Place(specs, key + " Value", 170f, y, specs.SizeDelta.X - 170f, 46f), string.Empty, UIStyle.Caption, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
    }
}
