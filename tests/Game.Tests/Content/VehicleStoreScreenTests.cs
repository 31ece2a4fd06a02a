/*
 * Opens the vehicle store in the full game content and checks its cards, a refused and a
 * successful purchase, and the German texts. OpenStore waits for the main menu, loads the store's
 * viewport and returns the screen; Card then picks a car by its key and Texts reads the labels on
 * it. Purchases are judged by the coin balance, the vehicle data and the state of the card
 * together.
 */
using Orvanta.Vehicle;
using Orvanta.VexaGUI;
using Roadhaven.Content;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Purchases;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class VehicleStoreScreenTests
{
    private static TestHost Host() => new(o =>
    {
        o.RegisterContent = RoadhavenContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameFlowContent.InitializationScene;
    });

    /// <summary>
    /// Loads the store directly instead of through a menu button, but only once the main menu is
    /// up. The extra second lets the screen settle before it is read.
    /// </summary>
    private static VehicleStoreScreen OpenStore(TestHost host)
    {
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<MainMenuScreen>(), 10f));
        ViewportManager.LoadViewport(Viewport.Create<VehicleStoreScreen>(), true, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<VehicleStoreScreen>() && ViewportManager.IsViewportLoaded(), 3f));
        host.Step(1f);
        ViewportManager.TryGetScreen<VehicleStoreScreen>(out var store);
        return store;
    }

    private static PlayerVehicleSelectButton Card(VehicleStoreScreen store, string key) =>
        store.GetComponentsInChildren<PlayerVehicleSelectButton>().Single(c => c.targetVehicle!.Key == key);

    private static string[] Texts(Component card) =>
        card.GetComponentsInChildren<Label>().Select(l => l.Text).ToArray();

    [Fact]
    public void The_store_shows_every_catalogue_car_with_its_figures_and_a_buy_button_where_it_is_for_sale()
    {
        using var host = Host();
        var store = OpenStore(host);

        var cards = store.GetComponentsInChildren<PlayerVehicleSelectButton>();
        // The cards must follow the catalogue in both number and order.
        Assert.Equal(PlayerVehicleSettings.GetAvailableVehicleDatas().Select(d => d.Key), cards.Select(c => c.targetVehicle!.Key));
        var pip = Texts(Card(store, "pip_hatch"));
        Assert.Contains("Pip Hatch", pip);
        Assert.Contains("97 HP", pip);
        Assert.Contains("980", pip);
        Assert.Contains("Top speed", pip);
        Assert.Contains("OWNED", pip);
        Assert.Contains(pip, t => t.EndsWith(" KPH", StringComparison.Ordinal));
        // Only the form of the time is checked, a digit first and an s last, as in 9.8 s. The
        // ending is tested first, so an empty label never reaches t[0].
        Assert.Contains(pip, t => t.EndsWith('s') && char.IsDigit(t[0]));
        // An owned car offers nothing to buy, so its button is hidden, while the car below is for
        // sale and shows one.
        Assert.False(Card(store, "pip_hatch").GetComponent<VehicleCardBuyButton>()!.buyButton!.SceneObject.ActiveInHierarchy);

        var vento = Card(store, "vento_gt");
        Assert.True(vento.GetComponent<VehicleCardBuyButton>()!.buyButton!.SceneObject.ActiveInHierarchy);
        Assert.Contains("6,000", Texts(vento));
    }

    [Fact]
    public void Too_few_coins_show_the_message_by_the_price_and_enough_coins_buy_and_select_the_car()
    {
        using var host = Host();
        var store = OpenStore(host);
        var vento = Card(store, "vento_gt");
        var buy = vento.GetComponent<VehicleCardBuyButton>()!;
        var notice = vento.GetComponent<NotEnoughCoinsNotice>()!;
        Assert.False(notice.message!.ActiveSelf);

        // 650 is well under the price of 6,000, so the press must bring up the message, leave the
        // car unbought and take no coins.
        CurrencyContent.Coins.SetValue(650f);
        buy.buyButton!.Press();
        host.Step(0.2f);
        Assert.True(notice.message.ActiveInHierarchy);
        Assert.False(vento.targetVehicle!.IsPurchased);
        Assert.Equal(650f, CurrencyContent.Coins.GetValue());
        // The message goes away by itself, so the test steps just past the time the notice sets
        // for it.
        host.Step(notice.showSeconds + 0.1f);
        Assert.False(notice.message.ActiveSelf);

        // 7,000 less the price of 6,000 leaves the 1,000 checked below.
        CurrencyContent.Coins.SetValue(7000f);
        buy.buyButton.Press();
        host.Step(0.2f);
        Assert.True(vento.targetVehicle.IsPurchased);
        Assert.Equal(1000f, CurrencyContent.Coins.GetValue());
        // Buying also selects the car, with no second press.
        Assert.True(PlayerVehicleSettings.IsSelected(vento.targetVehicle));
        Assert.False(buy.buyButton.SceneObject.ActiveSelf);
        Assert.True(buy.ownedBadge!.ActiveSelf);
    }

    [Fact]
    public void The_store_follows_the_chosen_language()
    {
        using var host = Host();
        var store = OpenStore(host);
        // The store is already open when the language changes, so its existing labels have to
        // update in place.
        Localizer.SelectedLocale = Localizer.GetLocale("de");
        host.Step(0.1f);
        var pip = Texts(Card(store, "pip_hatch"));
        Assert.Contains("Leistung", pip);
        Assert.Contains("GEKAUFT", pip);
        Assert.Contains("Autohaus", store.GetComponentsInChildren<Label>().Select(l => l.Text));
    }
}
