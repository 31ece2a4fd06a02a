/*
 * Builds the garage's object tree: a panel with a title, a hint, a row for cards and a buy button,
 * plus the template of a single card. The builders only lay out objects and hand references to
 * components: PlayerVehicleSelectionPanel receives the card template and the row,
 * PlayerVehicleSelectButton the parts of its card, and PlayerVehicleBuyButton the price label and
 * coin icon. Labels and images are made before the component that refers to them, since the setup
 * lambdas capture them.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.Vehicle;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// The test map's garage: a card per catalogue car and the buy button of the chosen one, under the driving screen's top
/// row, whose coin balance it shares. Choosing a car that is not owned only tries it; closing the garage brings back the
/// stored car.
/// </summary>
internal static class GaragePanel
{
    /// <summary>The whole garage; destroying it restores the stored selection.</summary>
    public static ObjectTemplate Template { get; } = new("Garage", BuildPanel);

    /// <summary>
    /// Static initialisers run in textual order, so this field is still null while Template is
    /// constructed. BuildPanel reads it when it runs, which has to be after both are set.
    /// </summary>
    private static readonly ObjectTemplate s_card = new("Vehicle Card", BuildCard);

    private static void BuildPanel(SceneObject root)
    {
        var canvas = ScreenCanvas(root, sortingOrder: 20);
        // Below the compass, the minimap and the coin balance, which stay in view.
        var panel = Anchored(canvas, "Panel", new Vector2(0f, -470f), new Vector2(1540f, 420f), anchor: new Vector2(0.5f, 1f));
        Box(panel, UIPalette.HudPanelSolid, 24f);
        Localize(BoldText(panel, "Title", new Vector2(-560f, 170f), new Vector2(400f, 56f), string.Empty, 40f, UIPalette.HudText), InterfaceTexts.Text("picker_title"));
        Localize(BoldText(panel, "Hint", new Vector2(0f, 170f), new Vector2(600f, 40f), string.Empty, 26f, UIPalette.HudTextMuted), InterfaceTexts.Text("picker_hint"));

        var content = Anchored(panel, "Cards", new Vector2(0f, -20f), new Vector2(1480f, 290f));
        // Five cards fill the row exactly: 5 times 280 wide plus 4 gaps of 20 makes its 1480. A
        // sixth card, or a wider one in BuildCard, needs more room than that.
        content.SceneObject.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 20f);

        var buy = Anchored(panel, "Buy Button", new Vector2(0f, -50f), new Vector2(420f, 84f), anchor: new Vector2(0.5f, 0f));
        BoxButton(buy, UIPalette.HudBuy, 20f);
        var icon = Anchored(buy, "Coin", new Vector2(-140f, 0f), new Vector2(56f, 56f)).SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var price = BoldText(buy, "Price", new Vector2(40f, 0f), new Vector2(300f, 70f), string.Empty, 40f, UIPalette.HudText);
        buy.SceneObject.AddComponent<PlayerVehicleBuyButton>(b =>
        {
            b.currency = CurrencyContent.Coins;
            b.currencyIcon = icon;
            b.priceText = price;
            b.refusalNotice = CoinRefusal.Notice(buy, 0f, -60f, 420f);
        });

        root.AddComponent<PlayerVehicleSelectionPanel>(p =>
        {
            p.isItemTemplate = true;
            p.itemTemplate = s_card;
            p.content = content;
        });
    }

    private static void BuildCard(SceneObject root)
    {
        var card = root.AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(280f, 290f);
        BoxButton(card, UIPalette.HudCard, 18f);
        var picture = Anchored(card, "Picture", new Vector2(0f, 45f), new Vector2(260f, 130f)).SceneObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var name = BoldText(card, "Name", new Vector2(0f, -62f), new Vector2(270f, 44f), string.Empty, 30f, UIPalette.HudText);
        var price = BoldText(card, "Price", new Vector2(0f, -105f), new Vector2(270f, 36f), "Owned", 28f, UIPalette.HudHighlight);
        var notOwned = Localize(BoldText(card, "Not Owned", new Vector2(-52f, 118f), new Vector2(170f, 34f), string.Empty, 24f, UIPalette.HudLocked), InterfaceTexts.Text("not_owned"));
        // The translated text stays on one line and shrinks to fit its 170 width, so a longer
        // language does not break onto a second line.
        notOwned.Wrap = false;
        notOwned.AutoShrink = true;
        var selected = Anchored(card, "Selected", new Vector2(0f, 6f), new Vector2(240f, 10f), anchor: new Vector2(0.5f, 0f));
        Box(selected, UIPalette.HudHighlight, 5f);
        var notSelected = Anchored(card, "Not Selected", Vector2.Zero, new Vector2(280f, 290f));
        // The shade covers the whole card and is added after its other children, so it must not
        // take the pointer, or the card's own button underneath would get no clicks.
        Box(notSelected, UIPalette.HudShade, 18f).RaycastTarget = false;
        // BuildCard leaves all three state groups active; which of them to show is left to this
        // component.
        root.AddComponent<PlayerVehicleSelectButton>(b =>
        {
            b.previewImage = picture;
            b.priceElements = [new PlayerVehicleSelectButton.PriceElements { Text = price, Currency = CurrencyContent.Coins }];
            b.notBuyedStateGroup = notOwned.SceneObject;
            b.selectedStateGroup = selected.SceneObject;
            b.notSelectedStateGroup = notSelected.SceneObject;
        });
        root.AddComponent<VehicleCardName>(n => n.label = name);
    }
}
