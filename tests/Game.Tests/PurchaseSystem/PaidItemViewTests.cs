/*
 * Checks how a PaidItemView mirrors one purchasable item: formatted prices in labels, and one of
 * two objects active depending on ownership. A single test binds an item, buys it, unbinds it,
 * binds it again and destroys the view's object, and the steps depend on that order because they
 * build on the state left before. A list fed by OnItemChanged records the binding changes along
 * the way.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.PurchaseSystem;

public class PaidItemViewTests
{
    private static readonly Currency s_coins = new() { Name = "Coins", Identifier = "coins", Suffix = " c" };
    private static readonly Currency s_gems = new() { Name = "Gems", Identifier = "gems", Prefix = "G" };

    [Fact]
    public void A_view_shows_each_price_and_follows_ownership_until_it_is_unbound()
    {
        using var host = new TestHost();
        var root = new SceneObject("Row");
        var owned = new SceneObject("Owned", root.Transform);
        var notOwned = new SceneObject("Not Owned", root.Transform);
        var coinText = new SceneObject("Coins", root.Transform).AddComponent<Label>();
        var gemText = new SceneObject("Gems", root.Transform).AddComponent<Label>();
        var view = root.AddComponent<PaidItemView>(v =>
        {
            v.priceElements = [new() { Text = coinText, Currency = s_coins }, new() { Text = gemText, Currency = s_gems }];
            v.purchasedState = owned;
            v.notPurchasedState = notOwned;
        });
        var changes = new List<(IPurchasable? Old, IPurchasable? New)>();
        view.OnItemChanged += (o, n) => changes.Add((o, n));
        var item = new PaidObject { Identifier = "rim", Prices = [new() { Value = 1500, Currency = s_coins }, new() { Value = 30, Currency = s_gems }] };

        view.Initialize(item);
        Assert.Equal(("1,500 c", "G30"), (coinText.Text, gemText.Text));
        Assert.Equal((false, true), (owned.ActiveSelf, notOwned.ActiveSelf));

        item.Purchase();
        Assert.Equal((true, false), (owned.ActiveSelf, notOwned.ActiveSelf));

        // Once unbound, the view no longer follows the item, so Return takes the ownership away
        // while the owned object stays active from the purchase above.
        view.Initialize(null);
        item.Return();
        Assert.True(owned.ActiveSelf);
        Assert.Equal([(null, item), (item, null)], changes);

        view.Initialize(item);
        // Destroying the object must unbind the view too: after a frame has run, the last recorded
        // change leads from the item to null.
        EngineObject.Destroy(root);
        host.Step();
        Assert.Equal((item, (IPurchasable?)null), changes[^1]);
    }
}
