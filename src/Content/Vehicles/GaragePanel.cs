using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.Vehicle;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Content.Vehicles;

/// <summary>
/// The test map's garage: a card per catalogue car, the buy button of the chosen one and the coin balance. Choosing a
/// car that is not owned only tries it; closing the garage brings back the stored car.
/// </summary>
internal static class GaragePanel
{
    private static readonly Color PanelColor = Color.FromHex("#0E141CE0");
    private static readonly Color CardColor = Color.FromHex("#1C2634");
    private static readonly Color Accent = Color.FromHex("#FFC83D");
    private static readonly Color Muted = Color.FromHex("#C9D1DC");
    private static readonly Color Locked = Color.FromHex("#E0525A");

    /// <summary>The whole garage; destroying it restores the stored selection.</summary>
    public static ObjectTemplate Template { get; } = new("Garage", BuildPanel);

    private static readonly ObjectTemplate Card = new("Vehicle Card", BuildCard);

    private static void BuildPanel(SceneObject root)
    {
        var canvas = root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>(c => c.SortingOrder = 20);
        var panel = Rect(canvas, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(1540f, 420f));
        panel.SceneObject.AddComponent<RoundedBox>(b =>
        {
            b.Color = PanelColor;
            b.CornerRadius = 24f;
        });
        Text(panel, "Title", new Vector2(-560f, 170f), new Vector2(400f, 56f), 40f, Color.White, "Garage");
        var balance = Rect(panel, "Balance", new Vector2(0.5f, 0.5f), new Vector2(600f, 170f), new Vector2(300f, 56f));
        balance.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = 36f;
            l.Color = Accent;
            l.FontStyle = FontStyle.Bold;
            l.RaycastTarget = false;
        });
        balance.SceneObject.AddComponent<CurrencyValueText>(t => t.Currency = CurrencyContent.Coins);
        Text(panel, "Hint", new Vector2(0f, 170f), new Vector2(600f, 40f), 26f, Muted, "G closes the garage");

        var content = Rect(panel, "Cards", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1480f, 290f));
        content.SceneObject.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 20f);

        var buy = Rect(panel, "Buy Button", new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(420f, 84f));
        buy.SceneObject.AddComponent<RoundedBox>(b =>
        {
            b.Color = Color.FromHex("#2D9C5A");
            b.CornerRadius = 20f;
        });
        buy.SceneObject.AddComponent<Button>();
        var icon = Rect(buy, "Coin", new Vector2(0.5f, 0.5f), new Vector2(-140f, 0f), new Vector2(56f, 56f)).SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var price = Text(buy, "Price", new Vector2(40f, 0f), new Vector2(300f, 70f), 40f, Color.White, "");
        buy.SceneObject.AddComponent<PlayerVehicleBuyButton>(b =>
        {
            b.currency = CurrencyContent.Coins;
            b.currencyIcon = icon;
            b.priceText = price;
        });

        root.AddComponent<PlayerVehicleSelectionPanel>(p =>
        {
            p.isItemTemplate = true;
            p.itemTemplate = Card;
            p.content = content;
        });
    }

    private static void BuildCard(SceneObject root)
    {
        var card = root.AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(280f, 290f);
        root.AddComponent<RoundedBox>(b =>
        {
            b.Color = CardColor;
            b.CornerRadius = 18f;
        });
        root.AddComponent<Button>();
        var picture = Rect(card, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0f, 45f), new Vector2(260f, 130f)).SceneObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var name = Text(card, "Name", new Vector2(0f, -62f), new Vector2(270f, 44f), 30f, Color.White, "");
        var price = Text(card, "Price", new Vector2(0f, -105f), new Vector2(270f, 36f), 28f, Accent, "Owned");
        var notOwned = Text(card, "Not Owned", new Vector2(-62f, 118f), new Vector2(150f, 34f), 24f, Locked, "Not owned").SceneObject;
        var selected = Rect(card, "Selected", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(240f, 10f)).SceneObject;
        selected.AddComponent<RoundedBox>(b =>
        {
            b.Color = Accent;
            b.CornerRadius = 5f;
        });
        var notSelected = Rect(card, "Not Selected", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 290f)).SceneObject;
        notSelected.AddComponent<RoundedBox>(b =>
        {
            b.Color = Color.FromHex("#0000004D");
            b.CornerRadius = 18f;
            b.RaycastTarget = false;
        });
        root.AddComponent<PlayerVehicleSelectButton>(b =>
        {
            b.previewImage = picture;
            b.priceElements = [new PlayerVehicleSelectButton.PriceElements { Text = price, Currency = CurrencyContent.Coins }];
            b.notBuyedStateGroup = notOwned;
            b.selectedStateGroup = selected;
            b.notSelectedStateGroup = notSelected;
        });
        root.AddComponent<VehicleCardName>(n => n.label = name);
    }

    private static RectTransform Rect(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Label Text(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, string text) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), position, size).SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.FontStyle = FontStyle.Bold;
            l.RaycastTarget = false;
        });
}
