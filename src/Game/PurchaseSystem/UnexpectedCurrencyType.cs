namespace Orvanta.PurchaseSystem;

/// <summary>Thrown when an item has no price in the currency asked for.</summary>
public sealed class UnexpectedCurrencyType : Exception
{
}
