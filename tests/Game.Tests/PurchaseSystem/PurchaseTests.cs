/*
 * Checks the purchase path of PaidObject: which refusal wins, how the balance moves, and what
 * remains when a step fails halfway. Most tests open a TestHost, set the coin balance without
 * raising its event, call PurchaseByCurrency and then compare the result, the balance and the
 * ownership. Balances and ownership live in TovikDB files, so some tests plant a broken file or a
 * folder there before the purchase to force a failure.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.PurchaseSystem;

public sealed class PurchaseTests
{
    private readonly Currency _coins = new() { Name = "Coins", Identifier = "coins" };
    private readonly Currency _gems = new() { Name = "Gems", Identifier = "gems" };

    /// <summary>
    /// The price list is built to trip a careless lookup. Its first entry has no currency and must
    /// be skipped, and its last entry asks for 1 coin and must lose to the earlier coin price. With
    /// the default price, a balance of 99 is therefore refused although 1 coin would be covered.
    /// </summary>
    private PaidObject Rim(int price = 100) => new()
    {
        Identifier = "rim_star",
        Name = new(string.Empty, "Star rim"),
        Prices = [new PriceData { Value = 5, Currency = null }, new PriceData { Value = price, Currency = _coins }, new PriceData { Value = 1, Currency = _coins }],
    };

    /// <summary>
    /// Rows that break two rules at once fix the order of the checks: an owned item offered gems
    /// reports AlreadyPurchased, not UnexpectedMoneyType. A balance equal to the price is enough
    /// (100 leaves 0), and fractions survive (150.5 leaves 50.5).
    /// </summary>
    [Theory]
    [InlineData(true, "coins", 500f, PurchaseResult.AlreadyPurchased, 500f)]
    [InlineData(true, "gems", 500f, PurchaseResult.AlreadyPurchased, 500f)]
    [InlineData(false, "gems", 500f, PurchaseResult.UnexpectedMoneyType, 500f)]
    [InlineData(false, "coins", 99f, PurchaseResult.NotEnoughMoney, 99f)]
    [InlineData(false, "coins", 100f, PurchaseResult.Complete, 0f)]
    [InlineData(false, "coins", 150.5f, PurchaseResult.Complete, 50.5f)]
    public void Purchases_are_refused_in_order_owned_then_currency_then_money(bool owned, string currency, float balance, PurchaseResult result, float balanceAfter)
    {
        using var host = new TestHost();
        var rim = Rim();
        if (owned) rim.Purchase();
        _coins.SetValueWithoutNotify(balance);
        var purchased = 0;
        // Subscribed after the setup purchase, so an item that starts out owned leaves the count
        // at 0.
        rim.OnPurchased += () => purchased++;

        Assert.Equal(result, rim.PurchaseByCurrency(currency == "coins" ? _coins : _gems));
        Assert.Equal(balanceAfter, _coins.GetValue());
        Assert.Equal(owned || result == PurchaseResult.Complete, rim.IsPurchased);
        Assert.Equal(result == PurchaseResult.Complete ? 1 : 0, purchased);
    }

    [Fact]
    public void A_free_item_completes_with_an_unchanged_balance_and_an_event_of_equal_values()
    {
        using var host = new TestHost();
        _coins.SetValueWithoutNotify(40f);
        var changes = new List<(float, float)>();
        _coins.OnValueChange += (o, n) => changes.Add((o, n));
        Assert.Equal(PurchaseResult.Complete, Rim(price: 0).PurchaseByCurrency(_coins));
        Assert.Equal([(40f, 40f)], changes);
        Assert.Equal(40f, _coins.GetValue());
    }

    /// <summary>
    /// Taking -5 would raise the balance, so the refusal is reported as NotEnoughMoney, with the 40
    /// coins and the ownership left as they were.
    /// </summary>
    [Fact]
    public void A_price_the_currency_refuses_to_take_is_no_purchase()
    {
        using var host = new TestHost();
        _coins.SetValueWithoutNotify(40f);
        var rim = Rim(price: -5);

        Assert.Equal(PurchaseResult.NotEnoughMoney, rim.PurchaseByCurrency(_coins));
        Assert.False(rim.IsPurchased);
        Assert.Equal(40f, _coins.GetValue());
    }

    /// <summary>
    /// None of these texts gives a finite float: 1e400 is beyond even a double, 3.5e38 is just
    /// above the float maximum of about 3.4e38, and the quoted ones are strings.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("3.5e38")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"NaN\"")]
    public void A_damaged_stored_balance_buys_nothing_and_is_set_aside(string fileText)
    {
        using var host = new TestHost();
        Directory.CreateDirectory(TovikDBConstants.DATABASE_PATH);
        File.WriteAllText(Path.Combine(TovikDBConstants.DATABASE_PATH, "coins.data"), fileText);
        var rim = Rim(price: 100);

        Assert.Equal(PurchaseResult.NotEnoughMoney, rim.PurchaseByCurrency(_coins));
        Assert.False(rim.IsPurchased);
        Assert.Equal(0f, _coins.GetValue());
        Assert.Single(Directory.GetFiles(TovikDBConstants.DATABASE_PATH, "coins.data.corrupt-*"));
        // The currency works again once the bad file is set aside: it starts from 0, gains 150 and
        // pays 100, which leaves 50.
        _coins.Increase(150f);
        Assert.Equal(PurchaseResult.Complete, rim.PurchaseByCurrency(_coins));
        Assert.Equal(50f, _coins.GetValue());
    }

    [Fact]
    public void Prices_are_looked_up_by_currency_in_array_order()
    {
        var rim = Rim(price: 100);
        // A separate Currency object with the same identifier finds the price, so matching goes by
        // identifier and not by reference. The answer is 100 rather than 1 because the first match
        // in the array wins.
        Assert.Equal(100, rim.GetPriceByCurrency(new Currency { Identifier = "coins" }));
        Assert.True(rim.IsPurchasableBy(_coins));
        Assert.False(rim.IsPurchasableBy(_gems));
        Assert.Throws<UnexpectedCurrencyType>(() => rim.GetPriceByCurrency(_gems));
    }

    [Fact]
    public void When_storing_the_ownership_fails_the_coins_are_put_back()
    {
        using var host = new TestHost();
        _coins.SetValueWithoutNotify(300f);
        // A folder where the ownership file belongs makes the write fail.
        Directory.CreateDirectory(Path.Combine(TovikDBConstants.DATABASE_PATH, "rim_star_purchase.data"));

        // The coins are taken before the ownership is written, so a failed write has to give them
        // back. The exception still reaches the caller.
        Assert.ThrowsAny<Exception>(() => Rim().PurchaseByCurrency(_coins));
        Assert.Equal(300f, _coins.GetValue());
    }

    [Fact]
    public void When_a_purchase_handler_fails_after_the_ownership_was_stored_the_sale_stands()
    {
        using var host = new TestHost();
        _coins.SetValueWithoutNotify(300f);
        var rim = Rim();
        // OnPurchased runs after the ownership is stored. A handler that throws therefore cannot
        // undo the sale, and the balance stays at 300 - 100 = 200.
        rim.OnPurchased += () => throw new InvalidOperationException("handler");

        Assert.Throws<InvalidOperationException>(() => rim.PurchaseByCurrency(_coins));
        Assert.True(rim.IsPurchased);
        Assert.Equal(200f, _coins.GetValue());
    }

    [Fact]
    public void Stored_ownership_and_equipped_state_win_over_their_initial_values()
    {
        using var host = new TestHost();
        var spoiler = new EquippablePaidObject { Identifier = "spoiler", PurchaseOnInit = true, EquipOnInit = true };
        Assert.True(spoiler.IsPurchased);
        Assert.True(spoiler.IsEquipped);
        spoiler.Return();
        spoiler.Unequip();
        Assert.False(spoiler.IsPurchased);
        Assert.False(spoiler.IsEquipped);
        // The default passed here is true, so a false answer can only come from a stored value,
        // not from a missing key.
        Assert.False(TovikDB.Get("spoiler_purchase", true));
        Assert.False(TovikDB.Get("spoiler_equipped", true));
    }
}
