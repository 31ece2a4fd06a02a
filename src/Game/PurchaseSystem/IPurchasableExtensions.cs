using Orvanta.CurrencySystem;

namespace Orvanta.PurchaseSystem;

/// <summary>Prices by currency and the purchase itself.</summary>
public static class IPurchasableExtensions
{
    /// <summary>The first price of <paramref name="item"/> in <paramref name="currency"/>; throws <see cref="UnexpectedCurrencyType"/> when it has none.</summary>
    public static int GetPriceByCurrency(this IPurchasable item, Currency currency) =>
        FindPrice(item, currency)?.Value ?? throw new UnexpectedCurrencyType();

    /// <summary>Whether <paramref name="item"/> has a price in <paramref name="currency"/>.</summary>
    public static bool IsPurchasableBy(this IPurchasable item, Currency currency) => FindPrice(item, currency) is not null;

    /// <summary>
    /// Buys <paramref name="item"/> with <paramref name="currency"/>: owned already, no price in that currency, or too little
    /// money refuse it in that order; otherwise the price is spent, then the ownership stored. A price the currency
    /// refuses to take (below 0) gives <see cref="PurchaseResult.NotEnoughMoney"/> with nothing stored, never a free item.
    /// If storing the ownership fails, the balance is put back before the error propagates, so a purchase never loses coins.
    /// </summary>
    public static PurchaseResult PurchaseByCurrency(this IPurchasable item, Currency currency)
    {
        if (item.IsPurchased) return PurchaseResult.AlreadyPurchased;
        int price;
        try
        {
            price = item.GetPriceByCurrency(currency);
        }
        catch (UnexpectedCurrencyType)
        {
            return PurchaseResult.UnexpectedMoneyType;
        }
        if (!currency.IsMoneyEnough(price)) return PurchaseResult.NotEnoughMoney;

        var balanceBefore = currency.GetValue();
        if (!currency.Decrease(price)) return PurchaseResult.NotEnoughMoney;
        try
        {
            item.Purchase();
        }
        catch when (!IsOwnedNow(item))
        {
            currency.SetValue(balanceBefore);
            throw;
        }
        return PurchaseResult.Complete;
    }

    private static PriceData? FindPrice(IPurchasable item, Currency currency)
    {
        foreach (var price in item.Prices)
            if (price.Currency == currency) return price;
        return null;
    }

    // A failure after the ownership was stored (in a purchase handler) keeps the sale: the item is owned and paid for.
    private static bool IsOwnedNow(IPurchasable item)
    {
        try
        {
            return item.IsPurchased;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
