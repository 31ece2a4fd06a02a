using Orvanta.CurrencySystem;

namespace Orvanta.PurchaseSystem;

/// <summary>A price in whole units of one currency.</summary>
public sealed class PriceData
{
    public int Value { get; init; }

    public Currency? Currency { get; init; }

    /// <summary>Whether the currency's balance is at least <see cref="Value"/>; false without a currency.</summary>
    public bool IsMoneyEnough() => Currency is not null && Currency.IsMoneyEnough(Value);
}
