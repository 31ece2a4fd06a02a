using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;

namespace Orvanta.Vehicle.Common;

/// <summary>
/// A service sold again at every use (a wash, a fill of fuel, a tow): it goes through the coin purchase path with its
/// price and is never kept as owned.
/// </summary>
public sealed class PaidService : IPurchasable
{
    private PaidService(PriceData price) => Prices = [price];

    public event Action? OnPurchased;

    public event Action? OnReturned
    {
        add { }
        remove { }
    }

    public PriceData[] Prices { get; }

    public bool IsPurchased => false;

    /// <summary>Buys one use costing <paramref name="price"/> coins of <paramref name="currency"/>; a price of 0 or less is free.</summary>
    public static PurchaseResult Buy(Currency currency, int price)
    {
        ArgumentNullException.ThrowIfNull(currency);
        if (price <= 0) return PurchaseResult.Complete;
        return new PaidService(new PriceData { Value = price, Currency = currency }).PurchaseByCurrency(currency);
    }

    public void Purchase() => OnPurchased?.Invoke();

    public void Return() { }
}
