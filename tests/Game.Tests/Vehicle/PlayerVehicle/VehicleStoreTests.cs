/*
 * Checks the vehicle shop's interface: cards that show and select a vehicle, the panel that fills
 * itself with cards, and the button that buys the selected vehicle. MakeCard and BuyButton
 * assemble the objects by hand and set the fields while the component is being added. From there
 * the tests act through Button.Press or ChangeSelection and read the result from labels, active
 * flags, the currency and TovikDB. Browsing may change the selection freely, but only an owned
 * vehicle reaches the store.
 */
using Orvanta.PurchaseSystem;
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle.PlayerVehicle;

public sealed class VehicleStoreTests
{
    /// <summary>
    /// Keeps the parts of a card that the tests read, so they need not search the hierarchy for
    /// them.
    /// </summary>
    private sealed record Card(PlayerVehicleSelectButton Button, Label CoinPrice, Label GemPrice, SceneObject NotOwned, SceneObject Selected, SceneObject NotSelected);

    private static Card MakeCard(Transform? parent = null)
    {
        var root = RectTransform.Create("Card", parent).SceneObject;
        // Shares the object with the select button, so that a test can get it from there and press
        // it.
        root.AddComponent<Button>();
        var coins = RectTransform.Create("Coins", root.Transform).SceneObject.AddComponent<Label>();
        var gems = RectTransform.Create("Gems", root.Transform).SceneObject.AddComponent<Label>();
        var notOwned = RectTransform.Create("Lock", root.Transform).SceneObject;
        var selected = RectTransform.Create("Selected", root.Transform).SceneObject;
        var notSelected = RectTransform.Create("NotSelected", root.Transform).SceneObject;
        var button = root.AddComponent<PlayerVehicleSelectButton>(b =>
        {
            b.previewImage = RectTransform.Create("Picture", root.Transform).SceneObject.AddComponent<Image>();
            // Gems come before coins here, the reverse of charlie's own price list. That shows
            // which order decides when a vehicle has several prices.
            b.priceElements =
            [
                new PlayerVehicleSelectButton.PriceElements { Text = gems, Currency = GarageFixture.Gems },
                new PlayerVehicleSelectButton.PriceElements { Text = coins, Currency = GarageFixture.Coins },
            ];
            b.notBuyedStateGroup = notOwned;
            b.selectedStateGroup = selected;
            b.notSelectedStateGroup = notSelected;
        });
        return new Card(button, coins, gems, notOwned, selected, notSelected);
    }

    private static PlayerVehicleBuyButton BuyButton(Label price) =>
        RectTransform.Create("Buy").SceneObject.AddComponent<Button>().SceneObject.AddComponent<PlayerVehicleBuyButton>(b =>
        {
            b.currency = GarageFixture.Coins;
            b.priceText = price;
        });

    [Fact]
    public void A_card_shows_state_and_only_the_first_price_it_can_and_a_click_previews_without_storing()
    {
        using var host = GarageFixture.Host();
        PlayerVehicleSettings.SaveSelection();
        var card = MakeCard();
        // A marker text: if the card wrote to this label at all, even an empty string, the check
        // below would notice.
        card.CoinPrice.Text = "unchanged";
        card.Button.Initialize(GarageFixture.Data("charlie"));

        // Charlie costs 900 coins or 40 gems. The card's first element is gems, so 40 is shown and
        // the coin element is left alone.
        Assert.Equal("40", card.GemPrice.Text);
        Assert.Equal("unchanged", card.CoinPrice.Text);
        Assert.True(card.NotOwned.ActiveSelf);
        Assert.False(card.Selected.ActiveSelf);
        Assert.True(card.NotSelected.ActiveSelf);

        card.Button.GetComponent<Button>()!.Press();
        Assert.True(PlayerVehicleSettings.IsSelected(GarageFixture.Data("charlie")));
        Assert.True(card.Selected.ActiveSelf);
        Assert.False(card.NotSelected.ActiveSelf);
        // The click selected charlie, which is not owned, so the store must still hold alpha.
        Assert.Equal("alpha", TovikDB.Get(PlayerVehicleSettings.SelectionKey, ""));
    }

    [Fact]
    public void Closing_the_selection_panel_restores_the_stored_vehicle_after_browsing()
    {
        using var host = GarageFixture.Host();
        PlayerVehicleSettings.SaveSelection();
        var content = RectTransform.Create("Content");
        var sample = MakeCard().Button.SceneObject;
        var panel = new SceneObject("Panel").AddComponent<PlayerVehicleSelectionPanel>(p =>
        {
            p.item = sample;
            p.itemTemplate = new ObjectTemplate("Card", root => root.AddComponent<PlayerVehicleSelectButton>());
            p.content = content;
        });
        // No step is needed: the panel has built its cards by the time AddComponent returns, in
        // catalogue order.
        var cards = content.SceneObject.GetComponentsInChildren<PlayerVehicleSelectButton>(false);
        Assert.False(sample.ActiveSelf);
        Assert.Equal(["alpha", "bravo", "charlie"], cards.Select(c => c.targetVehicle!.Key));

        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        // Bravo is selected but not stored at this point, so destroying the panel has to reload
        // alpha from the store.
        EngineObject.Destroy(panel.SceneObject);
        host.Step();

        Assert.Equal("alpha", PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
        Assert.Equal("alpha", TovikDB.Get(PlayerVehicleSettings.SelectionKey, ""));
    }

    [Fact]
    public void Cards_give_back_every_preview_picture_they_take()
    {
        using var host = GarageFixture.Host();
        var card = MakeCard();
        card.Button.Initialize(GarageFixture.Data("bravo"));
        host.Step(2);
        // Moves the selection away and back, which refreshes the card twice. Each refresh may ask
        // for the picture again, yet the count must stay at 1.
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("charlie"));
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        host.Step(2);
        Assert.Equal(1, Assets.UseCount(GarageFixture.PreviewGuid("bravo")));
        Assert.NotNull(card.Button.previewImage!.Sprite);

        card.Button.Initialize(GarageFixture.Data("charlie"));
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("alpha"));
        // Checked without a step in between: reusing the card for charlie has to release bravo's
        // picture straight away.
        Assert.Equal(0, Assets.UseCount(GarageFixture.PreviewGuid("bravo")));
        // No step has run since the card was given charlie, so it is destroyed with that picture
        // still on its way.
        EngineObject.Destroy(card.Button.SceneObject);
        host.Step(3);

        Assert.Equal(0, Assets.UseCount(GarageFixture.PreviewGuid("charlie")));
    }

    [Fact]
    public void Buying_the_selected_vehicle_stores_it_at_once_and_hides_the_button()
    {
        using var host = GarageFixture.Host();
        var price = RectTransform.Create("Price").SceneObject.AddComponent<Label>();
        var buy = BuyButton(price);
        // Alpha is selected and already owned, so there is nothing to buy.
        Assert.False(buy.SceneObject.ActiveSelf);

        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        Assert.True(buy.SceneObject.ActiveSelf);
        Assert.Equal(GarageFixture.Coins.ToStringVal(500f, true, true), price.Text);

        buy.GetComponent<Button>()!.Press();

        Assert.True(GarageFixture.Data("bravo").IsPurchased);
        // The 1000 coins at the start minus bravo's price of 500.
        Assert.Equal(500f, GarageFixture.Coins.GetValue());
        // Nothing here calls SaveSelection, so the purchase itself must store the selection.
        Assert.Equal("bravo", TovikDB.Get(PlayerVehicleSettings.SelectionKey, ""));
        Assert.False(buy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Too_little_money_refuses_the_purchase_and_changes_nothing()
    {
        using var host = GarageFixture.Host();
        var buy = BuyButton(RectTransform.Create("Price").SceneObject.AddComponent<Label>());
        // 100 coins against charlie's price of 900. Without notification, so the button gets no
        // event from this change.
        GarageFixture.Coins.SetValueWithoutNotify(100f);
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("charlie"));

        buy.GetComponent<Button>()!.Press();

        // The press gives no result to inspect, so the same purchase is tried directly to read the
        // reason. It is refused too and leaves the 100 coins untouched.
        Assert.Equal(PurchaseResult.NotEnoughMoney, GarageFixture.Data("charlie").PurchaseByCurrency(GarageFixture.Coins));
        Assert.False(GarageFixture.Data("charlie").IsPurchased);
        Assert.Equal(100f, GarageFixture.Coins.GetValue());
        Assert.False(TovikDB.Has(PlayerVehicleSettings.SelectionKey));
        Assert.True(buy.SceneObject.ActiveSelf);
    }
}
